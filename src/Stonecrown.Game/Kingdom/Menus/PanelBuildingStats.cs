namespace Stonecrown.Game;

/// <summary>The pad with the selected building's figures.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class PanelBuildingStats : Component
{
    public void OnClosePanel() => Node.Active = false;
}
