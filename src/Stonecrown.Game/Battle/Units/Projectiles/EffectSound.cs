using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Behaviours;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>Plays a sound once for each use of an effect. It waits for a frame, as a pooled copy is shown briefly before it is placed.</summary>
public sealed class EffectSound(Sound sound, float delay = 0f) : Component
{
    private float _secondsLeft;

    protected override void OnEnable() => _secondsLeft = delay;

    protected override void OnFrame()
    {
        if (new Countdown(_secondsLeft, _secondsLeft -= Time.Delta).FellBelow(0f))
        {
            Node.Require<SoundSource>().PlayOnce(sound);
        }
    }
}
