using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The plate that names and describes the selected object.</summary>
public sealed class PanelBuildingStats : Component, ISingleton
{
    public Label StatsName { get; set; } = null!;

    public Label StatsDescription { get; set; } = null!;

    public void OnClosePanel() => Node.Active = false;
}
