namespace Stonecrown.Game;

// The first lesson in the kingdom: repair, storage, collection, the dragon and the first campaign battle.
public sealed partial class OnBoardingManager
{
    /// <summary>One step of the first lesson; the director calls it each frame while that lesson runs.</summary>
    public void OnBoardingQuickScene()
    {
    }
}
