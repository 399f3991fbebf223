using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

/// <summary>The kit screen's side windows, which its main buttons open and the guide keeps quiet over.</summary>
internal sealed class KitPanels(GhostHelper guide, KitTreasury treasury)
{
    public GhostHelper Guide { get; } = guide;

    public KitTreasury Treasury { get; } = treasury;

    /// <summary>Made with the training menu, which needs the relay and the processor.</summary>
    public Panel Shop { get; set; } = null!;

    public Panel Purchase { get; } = KitMenusScene.PurchaseWindow();

    /// <summary>The units at home, one label per type, which the purses keep up to date.</summary>
    public List<Label> UnitsAtHome { get; } = [];

    public Panel Units => field ??= KitMenusScene.UnitsWindow(UnitsAtHome);

    public Panel Options { get; } = KitMenusScene.OptionsWindow();

    public Panel Competitions { get; } = KitMenusScene.CompetitionsWindow();
}
