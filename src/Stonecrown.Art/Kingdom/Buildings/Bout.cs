/*
 * Runs an endless exchange of blows by driving two animators from one timer, which restarts when
 * they swap roles.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom.Buildings;

/// <summary>Two figures on the training ground who take turns to strike, and to flinch.</summary>
internal sealed class Bout(Animator first, Animator second, float secondsPerTurn) : Component
{
    private const float BlowLandsAfter = 0.5f;

    private Animator _striker = first;
    private Animator _target = second;
    private float _seconds;

    protected override void OnFrame()
    {
        // Comparing the time before and after the step fires the flinch once a turn: a frame from
        // 0.49 to 0.51 seconds triggers it, the next one does not.
        var wasSwinging = _seconds < BlowLandsAfter;
        _seconds += Time.Delta;
        _striker.Set("IsAttacking", _seconds < BlowLandsAfter);
        if (wasSwinging && _seconds >= BlowLandsAfter)
        {
            _target.Trigger("Flinch");
        }

        if (_seconds >= secondsPerTurn)
        {
            (_striker, _target, _seconds) = (_target, _striker, 0f);
        }
    }
}
