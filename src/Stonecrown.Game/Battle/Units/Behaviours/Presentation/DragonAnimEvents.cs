/*
 * Subscribes to the animator's cues when it starts, and calls WingFlap for the one that matches.
 * The Animator is required, but without a SoundSource on the node the beat passes silently.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Presentation;

/// <summary>Plays a flying dragon's own sound at each beat of its wings.</summary>
public sealed class DragonAnimEvents(string wingFlapCue) : Component
{
    private SoundSource? _audioSource;

    public void WingFlap() => _audioSource?.Play();

    protected override void OnStart()
    {
        _audioSource = Node.Get<SoundSource>();
        Node.Require<Animator>().Cued += cue =>
        {
            if (cue == wingFlapCue)
            {
                WingFlap();
            }
        };
    }
}
