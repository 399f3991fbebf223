/*
 * Builds the island panel with its three pages: the map, the expedition offers and the expedition
 * under way. A ChooseIslandManager holds the state, and each helper method stores the widgets it
 * makes in that manager's fields or in its markers and cards, so that it can fill and switch them
 * later. Buttons call back into the manager. Islands are numbered by their place in Spots, which
 * has to agree with the order used for the "Islands/" pictures and the island names.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Progression.Statistics;

namespace Stonecrown.Scenes.Kingdom.Islands;

internal sealed class IslandMapView : IPanelView
{
    /// <summary>Where each island lies on the map, from its middle.</summary>
    private static readonly IReadOnlyList<Vector2> Spots = [new(0f, 112f), new(-300f, 92f), new(-165f, -108f), new(300f, 92f), new(165f, -108f)];

    /// <summary>
    /// Shared by the map's background and the picture on an expedition card.
    /// </summary>
    private static readonly BoxStyle Ocean = Theme.Well with { Top = Colour.Hex(0x3AA2E6), Bottom = Colour.Hex(0x1C6FC0) };

    public GuiManager.ePanel Panel => GuiManager.ePanel.CHOOSEISLAND;

    public Node Build(GuiManager gui)
    {
        // The markers and cards have to exist before the pages are built, since the helpers look
        // them up and fill them in. There is one marker per spot, so a new spot brings its own.
        var screen = new ChooseIslandManager
        {
            Markers = [.. Spots.Select(_ => new IslandMarker())],
            Offers = [new(), new()],
            Running = new(),
        };
        // The three pages share the panel's space and are each set to grow; the manager keeps a
        // reference to each one.
        return new Panel("ISLAND_PANEL_HEADER", gui.HideChooseIsland, width: 960f, height: 640f)
        {
            screen,
            (screen.m_pnlChooseIsland = Map(screen).Growing()),
            (screen.m_pnlStartExpedition = Offers(screen).Growing()),
            (screen.m_pnlExpeditionInProgress = UnderWay(screen).Growing()),
        }.Named("IslandPanel");
    }

    private static Column Map(ChooseIslandManager screen) => new(spacing: 10f)
    {
        new Stack(Ocean)
        {
            // The select's second argument is the island's number. The locked notice comes after
            // the markers in the stack, so that it lies over them.
            Spots.Select((spot, island) => Marker(screen, island).Anchored(Anchor.Centre, spot.X, spot.Y)),
            (screen.LockedNotice = new Label(Theme.Body).Boxed(Theme.Parchment).Padded(18f, 10f).Anchored(Anchor.Centre)),
        }.Growing(),
        (screen.ExpeditionButton = new TextButton("ISLAND_EXPEDITIONS", Theme.Orange, screen.OnButtonShowExpedition, "Compass")),
    };

    /// <summary>
    /// Stacks the island's picture button above its name, progress bar and small buttons. The calls
    /// to the manager use the island's own number except for the advert, which passes one less:
    /// island 3 is sent as 2.
    /// </summary>
    private static Stack Marker(ChooseIslandManager screen, int island)
    {
        // Workers has to be set before the tree below, because DevelopmentViews.OnMap reads it
        // while the tree is built.
        var marker = screen.Markers[island];
        marker.Workers = new CharacterDisplay { m_islandIndex = island };
        return new Stack
        {
            new Button(() => screen.OnIslandSelected(island))
            {
                (marker.Picture = new Image($"Islands/{island}").Sized(260f, 190f)),
                (marker.Locked = new Icon("Lock", 58f)),
                (marker.YouAreHere = new Icon("Flag", 44f).Anchored(Anchor.TopLeft, 30f, -8f)),
            }.Named($"Island{island}").Anchored(Anchor.Top),
            new Column(spacing: 2f, align: Align.Centre)
            {
                (marker.Expedition = new Bar(Theme.Orange, 26f, "Airship").Sized(150f)),
                new Row(spacing: 6f)
                {
                    new Text(ChooseIslandManager.GetIslandName(island), Theme.Outlined(21f)) { Wraps = false },
                    new IconButton("Info", Theme.Blue, () => screen.ViewIslandInfo(island), 32f),
                    (marker.Advert = new IconButton("Advert", Theme.Blue, () => screen.WatchRewardedAdvert(island - 1), 32f)),
                },
                DevelopmentViews.OnMap(marker.Workers).Anchored(Anchor.Centre),
            }.Anchored(Anchor.Bottom),
        }.Sized(260f, 205f);
    }

    /// <summary>
    /// Offers are numbered from 1 for the manager, so the first card starts expedition 1. The
    /// assignment inside the argument stores the button as the card's action and passes it on to be
    /// placed in the card.
    /// </summary>
    private static Column Offers(ChooseIslandManager screen) => new(spacing: 10f)
    {
        (screen.OfferStatus = new Label(Theme.Heading)),
        new Row(spacing: 16f, align: Align.Stretch)
        {
            screen.Offers.Select((card, i) =>
                Expedition(card, card.Action = new TextButton("EXPEDITION_START", Theme.Green, () => screen.StartExpedition(i + 1), "Airship")).Named($"Offer{i + 1}")),
        }.Growing(),
        BackToMap(screen),
    };

    /// <summary>
    /// Shows the running expedition's card beside its progress and the two ways to hurry it:
    /// watching an advert or paying mana.
    /// </summary>
    private static Column UnderWay(ChooseIslandManager screen) => new(spacing: 10f)
    {
        new Row(spacing: 24f, align: Align.Stretch)
        {
            // No button is passed, because this card's action is placed in the column beside it.
            Expedition(screen.Running),
            new Column(spacing: 18f)
            {
                new Icon("Airship", 130f).Anchored(Anchor.Centre),
                new Text("ISLAND_EXPEDITION_HEADING", Theme.Heading),
                (screen.RunningProgress = new Bar(Theme.Orange, 36f, "Clock")),
                (screen.Running.Action = new TextButton("EXPEDITION_WATCH", Theme.Blue, screen.WatchExpeditionAd, "Advert")),
                (screen.CompleteNow = new PriceButton(eCommodityType.MANA, screen.OnButtonCompleteNow, "EXPEDITION_FINISH")),
            }.Growing(),
        }.Growing(),
        BackToMap(screen),
    };

    /// <summary>
    /// Fills a card's fields and returns its root, for offers and the running expedition alike. Any
    /// buttons passed go below the rest, and with none the card ends at the row of portraits.
    /// </summary>
    private static Widget Expedition(ExpeditionCard card, params Widget[] buttons)
    {
        // Each card has room for three units; a fourth would need another portrait here.
        card.Units = [.. Enumerable.Range(0, 3).Select(_ => new Portrait(60f, 60f))];
        return card.Root = new Card
        {
            (card.Name = new Label(Theme.Heading)),
            (card.Picture = new Image().Boxed(Ocean).Growing()),
            (card.Description = new Label(Theme.Small)),
            new Row { (card.Dragon = new Portrait(60f, 60f)), (card.DragonName = new Label(Theme.Small) { Align = Align.Start }.Growing()), card.Units },
            buttons,
        }.Sized(430f);
    }

    /// <summary>
    /// Makes a new button per call, as the offers page and the running page each need their own.
    /// </summary>
    private static TextButton BackToMap(ChooseIslandManager screen) => new("ISLAND_MAP", Theme.Blue, screen.OnButtonShowIslands, "Map");
}
