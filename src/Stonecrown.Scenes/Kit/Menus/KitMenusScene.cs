using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Player.Boot;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Kit.Menus;

/// <summary>
/// The starter kit's main screen, over the title's kingdom: its shop with the training menu, the mock resource store, the
/// competitions, the guide, and a way back. It only opens in a world apart from the player's kingdom.
/// </summary>
internal sealed partial class KitMenusScene : IContentPack
{
    public const string Name = "KitMenus";

    private const float EdgeGap = 20f;

    public void Register(Catalogue catalogue) => catalogue.Add(Name, new SceneRecipe(Build) { Preparations = [.. TitleVista.Preparations] });

    private static IEnumerable<Node> Build()
    {
        var screen = new KitScreen();
        var relay = new Relay();
        var processor = new UnitProc();
        var processorNode = new Node("UnitProc") { processor }.Hidden();
        var treasury = new KitTreasury();
        var guide = Guide(screen);
        var menus = new KitPanels(guide.Require<GhostHelper>(), treasury);
        var shop = menus.Shop = Shop(menus, relay, processorNode);
        screen.Menus.AddRange([shop, menus.Purchase, menus.Units, menus.Options, menus.Competitions]);
        (screen.Guide, screen.Processor) = (guide.Require<GhostHelper>(), processor);
        var status = new StatusRoom();
        return
        [
            .. PersistentServices.Missing(),
            TitleVista.Build(),
            new Node("Stats") { new Stats { Order = -100 } },
            new Node("Relay") { relay },
            new Node("TransData") { new TransData() },
            processorNode,
            new Node("IAPManager") { Products() },
            new Node("KitScreen") { screen, treasury },
            Hud(menus, status),
            guide,
            shop,
            menus.Purchase,
            menus.Units,
            menus.Options,
            menus.Competitions,
            StatusLine(status),
            SoundPlayers.Base(),
        ];
    }

    private static IAPManager Products()
    {
        var manager = new IAPManager();
        manager.IAP_ItemList.AddRange(KitProducts.All);
        return manager;
    }

    /// <summary>The status line of the kit sits at the top, between the title and the purses, clear of its windows' contents.</summary>
    private static Canvas StatusLine(StatusRoom room)
    {
        var messenger = new Messenger { TxtMessages = room.Text = new Label(Theme.Outlined(17f)) { MaxWidth = StatusRoom.WidestLine } };
        messenger.ImgMessagesBg = room.Plate = new Stack(Theme.Plate) { messenger.TxtMessages }.Padded(16f, 6f).Anchored(Anchor.Top, y: -6f).Hidden();
        return new Canvas(SortOrders.Toast) { messenger, room, messenger.ImgMessagesBg }.Set(canvas => canvas.IgnoresPointer = true).Named("StatusMsg");
    }
}
