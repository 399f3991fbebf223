namespace Stonecrown.Game;

/// <summary>The kingdom's menus.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class MainMenu : Component, ISingleton
{
    public void OnActivateOptions() { }

    public void OnDeactivateOptions() { }
}
