/*
 * Starts a routine that loops until the component is disabled. Each round plays the steam emitters
 * together, sounds the vent a second later and waits nine more, which makes up the ten seconds
 * between puffs.
 */
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Battle.Units.Behaviours.Presentation;

/// <summary>The statue beside the lane lets off steam every ten seconds.</summary>
public sealed class StoneDragonBreath(IReadOnlyList<ParticleEmitter> fxSteam) : Component
{
    protected override void OnStart() => Run(Breathe());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Breathe()
    {
        while (true)
        {
            foreach (var steam in fxSteam)
            {
                steam.Play();
            }

            yield return Wait.Seconds(1f);
            SoundFXManager.Current?.PlaySound("GeothermalVentProcessed", 1f, true);
            yield return Wait.Seconds(9f);
        }
    }
}
