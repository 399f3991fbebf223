/*
 * Turns the animator's cues into sounds: OnCreate subscribes OnCue, which compares each cue with
 * the two names given and ignores others. The static methods play the same sounds without an
 * instance, and nothing is heard while SoundFXManager has no Current.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Battle.Units.Behaviours.Presentation;

/// <summary>The sounds of a battle's dragon leaving and reaching its perch, played on its clips' cues.</summary>
public sealed class AnimDragonTakeOff(string wingFlapCue, string landingCue) : Component
{
    public static void PlayWingFlap() => Play(Chance.Between(0, 2) == 0 ? "wing_flap_big_v1_08" : "wing_flap_big_v1_05");

    public static void PlayLandAndRoar() => Play("DragonLandsRoars");

    protected override void OnCreate() => Node.Require<Animator>().Cued += OnCue;

    private static void Play(string sound) => SoundFXManager.Current?.PlaySound(sound, 1f, true);

    private void OnCue(string cue)
    {
        if (cue == wingFlapCue)
        {
            PlayWingFlap();
        }
        else if (cue == landingCue)
        {
            PlayLandAndRoar();
        }
    }
}
