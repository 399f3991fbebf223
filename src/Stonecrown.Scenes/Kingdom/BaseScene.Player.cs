using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;
using TransData = Stonecrown.Game.Kit.MapLoader.TransData;

namespace Stonecrown.Scenes.Kingdom;

internal sealed partial class BaseScene
{
    /// <summary>The player's state and the save start before the rest of the kingdom, which therefore starts with the save loaded.</summary>
    private static IEnumerable<Node> Player()
    {
        var save = new SaveLoadMap { Order = -90 };
        return
        [
            new Node("BackendChecker") { new BackendChecker() },
            new Node("Stats") { new Stats { Order = -100 } },

            // The little cloud belongs to the HUD: an open panel covers it rather than have it cut across the panel's frame.
            new Node("SaveLoadMap") { save, new Canvas(sortOrder: SortOrders.Hud + 1) { (save._debugSavingText = SavingIndicator()) } },
            new Node("PVPDataTransfer") { new PVPDataTransfer { Order = -95 } },
            new Node("TransData") { new TransData() },
            new Node("UnitProc") { (save.UnitProc = new Game.Kit.Menus.UnitProc()) },
        ];
    }

    private static Row SavingIndicator() =>
        new Row { new Icon("Cloud", 28f), new Text("SAVING", Art.Theme.Theme.Number) }.Anchored(Anchor.Bottom, 0f, 104f).Named("SavingIndicator").Hidden();
}
