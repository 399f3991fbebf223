/*
 * Builds the NEWSFEED panel, the template for its rows, and the separate node that holds the
 * NewsManager. Feed gives the manager the row template, and Build gives PanelNews the list, the
 * empty notice and the buttons. Each row carries its own NewsItem, whose methods answer that row's
 * buttons.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Progression.News;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Progression.News;

internal sealed class NewsView : IPanelView
{
    /// <summary>
    /// The lambda makes a new NewsItem and new widgets whenever it runs, so rows share no state. A
    /// row starts with the general icon and the plain dismiss button showing; the picture, the go
    /// button and the revenge pair start hidden. ReadsTags is off so that header and description
    /// are shown as written, not read as markup.
    /// </summary>
    private static readonly Template Entry = new("NewsItem", () =>
    {
        var item = new NewsItem();
        return new ListRow
        {
            item,
            new Stack(Theme.Portrait)
            {
                (item.sprIcon = new Image().Sized(88f, 74f).Hidden()),
                (item.sprIconBG = new Icon("News", 58f)),
            }.Sized(92f, 78f),
            new Column(spacing: 0f)
            {
                (item.txtHeader = new Label(Theme.Heading) { Align = Align.Start, ReadsTags = false }),
                (item.txtDescription = new Label(Theme.Body with { Size = 18f }) { Align = Align.Start, ReadsTags = false }),
            }.Growing(),
            (item.ContainerGoTo = new TextButton("NEWS_GO", Theme.Green, item.OnButtonGo).Hidden()),
            (item.ContainerClose = Dismiss(item)),
            (item.ContainerRevenge = new Row { new TextButton("NEWS_REVENGE", Theme.Orange, item.OnButtonRevenge, "Raid"), Dismiss(item) }.Hidden()),
        };
    });

    public GuiManager.ePanel Panel => GuiManager.ePanel.NEWSFEED;

    /// <summary>It gathers news while the panel is closed, so it stands apart from it.</summary>
    public static Node Feed() => new("NewsManager") { new NewsManager { m_NewsPrefab = Entry } };

    public Node Build(GuiManager gui)
    {
        var screen = new PanelNews();
        var panel = new Panel("HUD_NEWS", screen.OnButtonBack, width: 860f, height: 620f)
        {
            screen,
            new Stack(Theme.Well)
            {
                (screen.Entries = new ScrollList().Padded(10f).Anchored(Anchor.Fill)),
                (screen.NoNews = new Column(align: Align.Centre) { new Icon("News", 96f), new Text("NEWS_NONE") }),
            }.Growing(),
            (screen.ClearButton = new TextButton("NEWS_CLEAR", Theme.Blue, screen.ClearAll, "Remove")),
        }.WithInfo(11).Named("NewsPanel");
        // The panel makes its own close button, so the screen can get it only once the panel
        // exists.
        screen.CloseButton = panel.CloseButton;
        return panel;
    }

    /// <summary>
    /// Called twice per row, since the revenge pair needs a dismiss button of its own beside the
    /// plain one.
    /// </summary>
    private static Button Dismiss(NewsItem item) => new IconButton("Tick", Theme.Blue, item.OnButtonClose).Named("Dismiss");
}
