namespace Stonecrown.Game;

/// <summary>The director of the kingdom's tutorial.</summary>
/// <remarks>Not built yet: these are the members that the kingdom uses, and the director is in no scene.</remarks>
public sealed partial class OnBoardingManager : Component, ISingleton
{
    public bool m_bWaitForBuildingPlacement { get; set; }

    public bool m_allowActiveQuest { get; set; } = true;

    public void DebugStart()
    {
        // Not built yet.
    }
}
