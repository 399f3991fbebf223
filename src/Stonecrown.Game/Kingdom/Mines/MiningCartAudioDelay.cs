namespace Stonecrown.Game;

/// <summary>Rattles while a mine's cart rolls, and falls silent at either end of its run.</summary>
public sealed class MiningCartAudioDelay(Animator anim, SoundSource audioSource, IReadOnlyList<Sound> cartSounds) : Component
{
    protected override void OnFrame()
    {
        if (anim.State is "Start_Pause" or "End_Pause")
        {
            audioSource.Loops = false;
            audioSource.Stop();
        }
        else if (!audioSource.IsPlaying && AreaManager.Current?.IsOnShownIsland(Node.Position) == true)
        {
            (audioSource.Sound, audioSource.Loops) = (cartSounds[anim.State == "Take" ? 0 : 1], true);
            audioSource.Play();
        }
    }
}
