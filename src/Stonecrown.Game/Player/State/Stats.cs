namespace Stonecrown.Game;

/// <summary>The player's state in the kingdom.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class Stats : ORVBehaviour, ISingleton
{
    public int CurrentDragonLevel { get; set; } = 1;

    public int OnBoardingSceneState { get; set; }
}
