/*
 * Plays the sounds of a skirmish through the shared soundSource, some fixed and some drawn from
 * lists by chance. Rifle fire passes through a gate: SoldierFire shuts it after three shots, and
 * the timer begun by BattleMapSpecific flips it every half second.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Audio;

/// <summary>The sounds of the dormant starter-kit battle. Its draws never reach the last entry of a list.</summary>
public sealed partial class SoundFX
{
    private const int ShotsPerVolley = 3;
    private const float VolleySeconds = 0.5f;

    /// <summary>
    /// True while shots may be heard. It starts open, so the first volley does not wait for the
    /// timer.
    /// </summary>
    private bool soundsTimerb = true;
    private int maxSounds;

    public Sound? bip { get; init; }

    public Sound? soldierFire { get; init; }

    public Sound? soldierHit { get; init; }

    public Sound? soldierExplosion { get; init; }

    public Sound? buildingExplosion { get; init; }

    public Sound? fireBurning { get; init; }

    public IReadOnlyList<Sound> hit { get; init; } = [];

    public IReadOnlyList<Sound> die { get; init; } = [];

    public IReadOnlyList<Sound> cannonFire { get; init; } = [];

    public IReadOnlyList<Sound> vortex { get; init; } = [];

    public IReadOnlyList<Sound> typeWriter { get; init; } = [];

    public void BattleMapSpecific() => Every(VolleySeconds, SoundsTimer, firstAfter: VolleySeconds);

    /// <summary>
    /// Flips the gate rather than opening it. If three shots have shut it, the next tick opens it;
    /// if fewer came, that tick shuts it and shots stay silent until the one after.
    /// </summary>
    public void SoundsTimer() => soundsTimerb = !soundsTimerb;

    public void BuildingExplode() => soundSource.PlayOnce(buildingExplosion);

    public void SoldierPlace() => soundSource.PlayOnce(bip);

    public void SoldierExplode() => soundSource.PlayOnce(soldierExplosion);

    public void SoldierHit()
    {
        soundSource.PlayOnce(soldierHit);
        PlayEntry(hit, Chance.Between(0, 9));
    }

    public void SoldierDie()
    {
        var cry = Chance.Between(0, 4);
        PlayEntry(die, cry);
        // The same draw picks both sounds, so they stay paired: cry 3 goes with vortex 1, cry 2
        // with vortex 0.
        PlayEntry(vortex, cry % 2);
    }

    public void CannonFire() => PlayEntry(cannonFire, 0);

    public void TypeWriter() => PlayEntry(typeWriter, Chance.Between(0, 6));

    /// <summary>A whole army firing is heard as short volleys.</summary>
    public void SoldierFire()
    {
        if (!soundsTimerb)
        {
            return;
        }

        soundSource.PlayOnce(soldierFire);
        if (++maxSounds == ShotsPerVolley)
        {
            // The count restarts here and not on a tick, so two shots before a tick leave room for
            // one after it.
            maxSounds = 0;
            soundsTimerb = false;
        }
    }
}
