using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Islands;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>Rattles while a mine's cart rolls, deeper when it is loaded, and falls silent at either end of its run.</summary>
public sealed class MiningCartAudioDelay(Func<Animator?> findCart, SoundSource audioSource) : Component
{
    /// <summary>The cart belongs to the level's model, which an upgrade replaces.</summary>
    private Animator? anim;

    protected override void OnFrame()
    {
        anim = anim.Alive() ?? findCart();
        if (anim?.State is not ("Take" or "Anim01") || AreaManager.Current?.IsOnShownIsland(Node.Position) != true)
        {
            audioSource.Stop();
        }
        else if (!audioSource.IsPlaying)
        {
            audioSource.Pitch = anim.State == "Take" ? 1.3f : 1.7f;
            audioSource.Play();
        }
    }
}
