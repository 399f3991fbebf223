namespace Stonecrown.Game;

// Back from the dragon's battle: the level-up rewards, and then the player chooses a name.
public sealed partial class OnBoardingManager
{
    /// <summary>One step of the name entry; the director calls it each frame while it runs.</summary>
    public void OnBoardingRegisterName()
    {
    }
}
