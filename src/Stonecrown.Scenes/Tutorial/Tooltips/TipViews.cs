namespace Stonecrown.Scenes;

/// <summary>The tip card and the press-and-hold tooltips of the kingdom.</summary>
internal static class TipViews
{
    /// <summary>The tip card's pictures by icon number, as the lessons and the info buttons ask for them.</summary>
    public static readonly string[] CardIcons =
    [
        "Book", "Trophy", "Stats", "DragonAttack", "Army", "Mana", "Medal", "Scroll", "Soldier", "Shop", "DailyBattle", "Pickaxe", "Home",
    ];

    private const float CardWidth = 620f;

    /// <summary>Below the close button's right end, pointing up at it.</summary>
    private static readonly Vector2 HandAt = new(20f, -30f);

    private static readonly AnimationGraph CardMotion = new AnimationGraph()
        .State("Shut", Clip.Once(0f).Scale("Card", (0f, 0f)))
        .State("Intro", Clip.Once(0.35f)
            .Scale("Card", (0f, 0f), (0.24f, 1.06f, Ease.Out), (0.35f, 1f))
            .Keyed("Card", Widget.OpacityChannel, (0f, 0f), (0.12f, 1f)))
        .State("Outro", Clip.Once(0.3f)
            .Scale("Card", (0f, 1f), (0.08f, 1.05f), (0.3f, 0f, Ease.In))
            .Keyed("", Widget.OpacityChannel, (0f, 1f), (0.1f, 1f), (0.3f, 0f)));

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        _ = director;
        return [Card(new ToolTip())];
    }

    /// <summary>A modal card over the panels and under the lessons' own pointers, so that a lesson can point at it.</summary>
    private static Node Card(ToolTip tip)
    {
        var close = new TextButton("TOOLTIPS_OK", Theme.Green, tip.OnButtonClose, "Tick") { Name = "TipClose", AnswersEscape = true, MinWidth = 200f };
        var hand = new Widget
        {
            new PulseArrow { StartPos = new Vector3(HandAt, 0f) },
            new Icon("Hand", 66f) { Angle = -90f },
        }.Set(holder => (holder.IgnoresPointer, holder.Angle) = (true, 110f)).Sized(66f, 66f);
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
                        icons,
                        (tip.m_txtTip = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start }.Sized(width: CardWidth - 68f - 160f)),
                    },
                    new Stack { close, (tip.m_handTap = hand.Floating(Anchor.BottomRight, HandAt.X, HandAt.Y).Hidden()) },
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
        var popup = new Canvas(SortOrders.Toast + 50)
        {
            (tip.m_toolTipAnim = new Animator(CardMotion)),
            card,
        }.Set(canvas => canvas.Background = Theme.Backdrop).Named("ToolTipCard").Hidden();
        tip.m_ToolTip = popup;
        return new Node("ToolTip") { tip, popup };
    }
}
