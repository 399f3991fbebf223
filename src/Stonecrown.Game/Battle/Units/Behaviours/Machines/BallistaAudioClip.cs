using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>Plays the ballista's winch once each time that it is drawn. It follows the animation, so both players hear it.</summary>
public sealed class BallistaAudioClip(SoundSource source, Sound clip, Animator curAnim) : Component
{
    private bool _stopLoop;

    protected override void OnEnable() => _stopLoop = false;

    protected override void OnFrame()
    {
        var isDrawing = curAnim.State == "Attack";
        if (isDrawing && !_stopLoop)
        {
            source.PlayOnce(clip);
        }

        _stopLoop = isDrawing;
    }
}
