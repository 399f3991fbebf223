/*
 * Builds the kingdom's help widgets: a modal tip card, a panel for press-and-hold tooltips, and a
 * node that holds the ToolTipInfoManager. Card and Explainer lay the widgets out and store them in
 * the fields of ToolTip and TooltipManager, which then have the parts they work on. InfoButton and
 * WithInfo serve other panels: the button they make passes a tip type to the current
 * ToolTipInfoManager when pressed. CardMotion finds its target by widget name, so the name "Card"
 * has to stay the same in the clips and in the layout.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Tooltips;

/// <summary>The tip card and the press-and-hold tooltips of the kingdom.</summary>
internal static class TipViews
{
    /// <summary>The tip card's pictures by icon number, as the lessons and the info buttons ask for them.</summary>
    private static readonly string[] CardIcons =
    [
        "Book", "Trophy", "Stats", "DragonAttack", "Army", "Mana", "Medal", "Scroll", "Soldier", "Shop", "DailyBattle", "Pickaxe", "Home",
    ];

    /// <summary>
    /// The title's greatest width and the tip text's width are computed from this, so both follow
    /// when it changes; at 620 the title may grow to 500.
    /// </summary>
    private const float CardWidth = 620f;

    /// <summary>Below the close button's right end, pointing up at it.</summary>
    private static readonly Vector2 HandAt = new(36f, -32f);

    /// <summary>
    /// The graph declares no transitions, so a state has to be played by name on the animator that
    /// Card gives to ToolTip. Intro swells the card to 1.06 at 0.24 seconds and settles at 1 by
    /// 0.35. Outro scales the card alone, but fades the empty path, which is the whole popup with
    /// its backdrop.
    /// </summary>
    private static readonly AnimationGraph CardMotion = new AnimationGraph()
        .State("Shut", Clip.Once(0f).Scale("Card", (0f, 0f)))
        .State("Intro", Clip.Once(0.35f)
            .Scale("Card", (0f, 0f), (0.24f, 1.06f, Ease.Out), (0.35f, 1f))
            .Keyed("Card", Widget.OpacityChannel, (0f, 0f), (0.12f, 1f)))
        .State("Outro", Clip.Once(0.3f)
            .Scale("Card", (0f, 1f), (0.08f, 1.05f), (0.3f, 0f, Ease.In))
            .Keyed("", Widget.OpacityChannel, (0f, 1f), (0.1f, 1f), (0.3f, 0f)));

    /// <summary>The pictures that the Tooltips sheet's rows name.</summary>
    private static readonly (string Reference, string Picture)[] SheetIcons =
    [
        (Tooltip.DefaultIcon, "Info"), ("Tooltip_Info", "Info"), ("Tooltip_Build", "Hammer"), ("Tooltip_Buildings", "Home"),
        ("Tooltip_Decorate", "Decoration"), ("Tooltip_Quests", "Scroll"), ("Tooltip_Achievements", "Medal"),
        ("Tooltip_Islands", "Island"), ("Tooltip_Expedition", "Airship"), ("Tooltip_Construction", "Construction"), ("Tooltip_Battle", "Sword"),
        ("Tooltip_Army", "Army"), ("Tooltip_Dragon", "Dragon"), ("Tooltip_Daily", "DailyBattle"), ("Tooltip_Shop", "Shop"),
        ("Tooltip_Wheel", "Wheel"), ("Tooltip_Menu", "Menu"), ("Tooltip_Chests", "ChestGold"), ("Tooltip_News", "News"),
        ("Tooltip_Stats", "Stats"), ("Tooltip_Follow", "Eye"), ("Tooltip_Photo", "Camera"), ("Tooltip_Options", "Settings"),
        ("Tooltip_Trophies", "Trophy"), ("Tooltip_Level", "Experience"), ("Tooltip_Resources", "Storage"), ("Tooltip_Collect", "Collect"),
        ("Tooltip_Fight", "Battle"), ("Tooltip_Opponents", "Player"), ("Tooltip_Campaign", "Map"), ("Tooltip_Raid", "Raid"),
        ("Tooltip_Power", "DragonAttack"), ("Tooltip_Training", "Replay"), ("Tooltip_Upgrade", "Upgrade"), ("Tooltip_Mana", "Mana"),
        ("Tooltip_Move", "Move"), ("Tooltip_Rotate", "Rotate"), ("Tooltip_Remove", "Remove"), ("Tooltip_Harvest", "Axe"),
        ("Tooltip_Booster", "Booster"), ("Tooltip_Leaderboard", "Leaderboard"), ("Tooltip_Workers", "Population"),
    ];

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        // Nothing is stored on the director: the three controllers are made below and live in the
        // returned nodes.
        _ = director;
        return [Card(new ToolTip()), Explainer(new TooltipManager()), new Node("ToolTipInfoManager") { new ToolTipInfoManager() }];
    }

    /// <summary>A small "i" for a panel's window, mirroring its close button, that opens the panel's tip card.</summary>
    public static Button InfoButton(Func<int> type) =>
        new IconButton("Info", Theme.Blue, () => ToolTipInfoManager.Current?.InfoPressed(type()), 48f) { Name = InfoButtonName };

    /// <summary>Puts an info button in the window's top left corner.</summary>
    public static Panel WithInfo(this Panel panel, int type) => panel.WithInfo(() => type);

    /// <summary>
    /// The function runs at each press, not when the button is built, so a panel whose content
    /// changes can name a different tip each time. With no current ToolTipInfoManager, the press
    /// does nothing and the function isn't called.
    /// </summary>
    public static Panel WithInfo(this Panel panel, Func<int> type)
    {
        // Each call adds another button under the same name, so call this once for a panel.
        panel.Window.Add(InfoButton(type).Floating(Anchor.TopLeft, 14f, 14f));
        return panel;
    }

    /// <summary>
    /// The name is the same on every button from InfoButton, so it singles one out only within its
    /// own panel.
    /// </summary>
    public const string InfoButtonName = "TipInfo";

    /// <summary>The press-and-hold panel. It takes no hits, so it never hides what it explains.</summary>
    private static Node Explainer(TooltipManager explainer)
    {
        // AddRange runs the query at once, so all these pictures are loaded while the scene is
        // built. A reference newly used in the sheet needs its own pair in SheetIcons to get a
        // picture here.
        explainer.m_tooltipIcons.AddRange(SheetIcons.Select(icon => new TooltipIcon { m_tooltipReference = icon.Reference, m_tooltipSprite = Content.Load<Picture>(icon.Picture) }));
        // The fields are assigned inside the initialiser, so the explainer holds the very widgets
        // that stand in the tree.
        var panel = new Row(spacing: 14f)
        {
            new Stack(Theme.Portrait) { (explainer.m_imgIcon = new Image().Sized(54f, 54f)) }.Sized(70f, 70f),
            new Column(spacing: 4f, align: Align.Start)
            {
                (explainer.m_txtHeader = new Label(Theme.Heading) { Align = Align.Start, Wraps = false }),
                (explainer.m_txtDescription = new Label(Theme.Body with { Size = 18f }) { Align = Align.Start }.Sized(width: 300f)),
                (explainer.m_txtDebug = new Label(Theme.Small) { ReadsTags = false }),
            },
        }.Boxed(Theme.Parchment).Padded(14f, 12f).Named("Tooltip");
        explainer.m_tooltipParent = panel;
        panel.IgnoresPointer = true;
        // The explainer sits beside the canvas and not in the panel, so hiding the panel doesn't
        // hide the node that controls it.
        return new Node("TooltipManager") { explainer, new Canvas(SortOrders.Tutorial + 50) { panel }.Named("Tooltips") };
    }

    /// <summary>A modal card over the panels and under the lessons' own pointers, so that a lesson can point at it.</summary>
    private static Node Card(ToolTip tip)
    {
        // The Escape key and a press both lead to OnButtonClose, so closing has one path.
        var close = new TextButton("TOOLTIPS_OK", Theme.Green, tip.OnButtonClose, "Tick") { Name = "TipClose", AnswersEscape = true, MinWidth = 200f };
        // The angles add up: the picture shows at 110 - 90 = 20 degrees, while its holder is
        // turned by 110. StartPos and the Floating offset further down both come from HandAt and
        // must agree, so move the hand by changing that field. It ignores the pointer because it
        // lies close to the button that it points at.
        var hand = new Widget
        {
            new PulseArrow { StartPos = new Vector3(HandAt, 0f) },
            new Icon("Hand", 66f) { Angle = -90f },
        }.Set(holder => (holder.IgnoresPointer, holder.Angle) = (true, 110f)).Sized(66f, 66f);
        // The icons keep the order of CardIcons, so number 4 is "Army"; inserting a name in the
        // middle would renumber those after it. ToList makes each icon once, where a lazy query
        // would make new ones on every pass.
        var icons = new Stack(Theme.Portrait) { CardIcons.Select(name => new Icon(name, 104f).Hidden()).ToList() }.Sized(136f, 136f);
        tip.m_Icons.AddRange(icons.Children.OfType<Widget>());
        var card = new Stack(Theme.Window)
        {
            Name = "Card",
            Width = CardWidth,
            Padding = new Insets(34f, 64f, 34f, 28f),
            Items =
            [
                new Column(spacing: 20f)
                {
                    new Row(spacing: 24f)
                    {
                        // The text gets the width left beside the picture: 620, less 68 for the
                        // side padding (34 + 34) and 160 for the picture and the gap (136 + 24),
                        // which is 392.
                        icons,
                        (tip.m_txtTip = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start }.Sized(width: CardWidth - 68f - 160f)),
                    },
                    new Stack { close, (tip.m_handTap = hand.Floating(Anchor.BottomRight, HandAt.X, HandAt.Y).Hidden()) }.Anchored(Anchor.Centre),
                }.Anchored(Anchor.Fill),
                (tip.m_txtHeader = new Label(Theme.Title)
                {
                    Name = "Title",
                    Background = Theme.Ribbon,
                    Wraps = false,
                    Padding = new Insets(36f, 0f, 36f, 5f),
                    Height = 62f,
                    MinWidth = 320f,
                    MaxWidth = CardWidth - 120f,
                }).Floating(Anchor.Top, y: 26f),
            ],
        };
        // The animator is a direct child of the canvas, which makes the canvas the root for the
        // paths in CardMotion.
        var popup = new Canvas(SortOrders.Toast + 50)
        {
            (tip.m_toolTipAnim = new Animator(CardMotion)),
            new StackedWindow(() => [tip.m_txtHeader]),
            card,
        }.Set(canvas => canvas.Background = Theme.Backdrop).Named("ToolTipCard").Hidden();
        tip.m_ToolTip = popup;
        // The tip stays outside the popup, which starts hidden, so hiding the card doesn't hide
        // its controller as well.
        return new Node("ToolTip") { tip, popup };
    }
}
