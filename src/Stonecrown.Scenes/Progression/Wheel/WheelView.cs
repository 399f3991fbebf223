/*
 * Builds the wheel of fortune's panel and the bubble that opens it from the wheel's building.
 * Build creates a GamblingManager, and Host, Wheel and Controls each make one column and store on
 * the manager the widgets it will change. The manager reaches the slices through the ShowSegment
 * callback, as their class is private to the view. Slices are drawn as polygons that point up and
 * are then turned to their place, so their geometry is worked out once for all angles.
 */
namespace Stonecrown.Scenes;

internal sealed class WheelView : IPanelView
{
    /// <summary>
    /// The gold disc, the spinner and the lamps take this size as it is, and the slices are 48
    /// smaller, so a change here scales the wheel as a whole.
    /// </summary>
    private const float Diameter = 440f;
    private const int Bells = 5;

    /// <summary>
    /// Swells to 1.18 at half time and is back at 1 after 0.9 seconds, where it began, so the loop
    /// has no jump.
    /// </summary>
    private static readonly AnimationGraph Ringing = AnimationGraph.Of(Clip.Loop(0.9f).Scale("", (0f, 1f), (0.45f, 1.18f), (0.9f, 1f)));

    public GuiManager.ePanel Panel => GuiManager.ePanel.GAMBLING;

    /// <summary>Gives the wheel building its bubble.</summary>
    public static void Equip(Node building, BuildingSelector selector)
    {
        // Starts hidden and is passed to the GamblingWheelNotification, which has it to show. A
        // press does nothing while there is no current GuiManager.
        var bubble = new WorldCanvas
        {
            new Button(() => GuiManager.Current?.ShowGambling()) { new Animator(MineViews.Bobbing), MineViews.ResourceBubble("Wheel", isFull: false) }.Named("FreeSpin"),
        }.At(0f, 9f, 0f).Hidden();
        building.With(new GamblingWheelNotification(selector, bubble)).Add(bubble);
    }

    public Node Build(GuiManager gui)
    {
        var wheel = new GamblingManager(gui) { Voice = new SoundSource() };
        return new Panel("GAMBLING_PANEL_HEADING", wheel.OnButtonBack, width: 970f, height: 590f)
        {
            wheel,
            wheel.Voice,
            new Row(12f) { Host(wheel).Sized(width: 210f), Wheel(wheel), Controls(wheel).Sized(width: 220f) }.Growing(),
            (wheel.StorageNote = new Label(Theme.Body with { Colour = Theme.Bad }).Named("StorageNote").Hidden()),
        }.Named("WheelPanel");
    }

    private static Widget Host(GamblingManager wheel)
    {
        // The list is stored before the card below reads it, so the labels on screen are those the
        // manager holds. The cast gives the tuple the label type that the list expects.
        wheel.Jackpots = [.. new[] { eCommodityType.STONE, eCommodityType.GOLD, eCommodityType.MANA }.Select(kind => (kind, (AmountLabel)new Amount(kind)))];
        wheel.m_imgJackpotBells = [.. Enumerable.Range(0, Bells).Select(_ => new Icon("Bell", 34f).With(new Animator(Ringing)))];
        return new Column(10f)
        {
            new Portrait(190f, 180f, Content.Load<Picture>("Speakers/IntroGriselda")),
            new Card("GAMBLING_PANEL_JACKPOT")
            {
                new Row(1f) { wheel.m_imgJackpotBells },
                wheel.Jackpots.Select(jackpot => jackpot.Label),
                new Text("GAMBLING_PANEL_HINT", Theme.Small),
            },
        };
    }

    private static Widget Controls(GamblingManager wheel) => new Column(10f)
    {
        new Card
        {
            (wheel.Spins = new Label(Theme.Heading)),
            (wheel.SpinButton = new TextButton("BAR_SPIN", Theme.Green, wheel.OnSpinButtonPressed, "Wheel").Sized(186f, 76f).Named("SpinWheel")),
            (wheel.MaxButton = new TextButton(null, Theme.Orange, wheel.MaxSpinsButtonPressed).Sized(186f, 48f).Named("MaxSpins")),
        },
        new Card
        {
            (wheel.FreeSpinButton = new TextButton(null, Theme.Gold, wheel.OnCollectFreeSpinButtonPressed, "Gift").Sized(width: 186f).Named("CollectSpin")),
            (wheel.AdvertButton = new TextButton("GAMBLING_PANEL_AD_HEADER", Theme.Blue, wheel.OnVideoButtonPressed, "Advert").Sized(width: 186f)),
            (wheel.AdvertFooter = new Label(Theme.Body)),
        },
    };

    private static Widget Wheel(GamblingManager wheel)
    {
        // ToList matters: the slices are used by the callback, the spinner and the lamps, and a
        // lazy query would make new ones each time, so that Show would change slices that aren't
        // on screen.
        var segments = Enumerable.Range(0, GamblingManager.m_NumSegments).Select(i => new Segment(i)).ToList();
        // The index counts from 0 and must be below m_NumSegments, or the list throws.
        wheel.ShowSegment = (i, data) => segments[i].Show(data);
        wheel.Highlight = new Wedge { Colour = Colour.White.WithAlpha(0.35f) };
        // Each lamp is a small disc at the top of an otherwise empty square as large as the wheel,
        // so turning the square carries the disc round the rim. Half a slice is added because a
        // slice reaches half its width to either side of its angle, which puts the lamp on the
        // border between two.
        var lamps = segments.Select(segment => new Stack { Disc(Theme.Silver, 14f).Anchored(Anchor.Top, y: -6f) }
            .Sized(Diameter, Diameter).Set(lamp => lamp.Angle = segment.Angle + GamblingManager.SegmentDegrees / 2f));
        // Later children lie over earlier ones. The hub, crown and pointer are outside Spinner, so
        // they stay still while slices, highlight and lamps turn together.
        return new Stack
        {
            new WheelSwipe(wheel),
            Disc(Theme.Wood, Diameter + 14f),
            Disc(Theme.Gold, Diameter),
            (wheel.Spinner = new Stack { segments, wheel.Highlight, lamps }.Sized(Diameter, Diameter)),
            Disc(Theme.Gold, 86f),
            new Icon("Crown", 56f),
            (wheel.Pointer = new Icon("ArrowDown", 60f).Floating(Anchor.Top, y: 16f)),
            (wheel.SpinSparkles = new Sparks(Theme.Sparkles).Sized(300f, 300f)),
            (wheel.Confetti = new Sparks(Theme.Confetti).Sized(200f, 60f)),
        }.Named("Wheel");
    }

    /// <summary>
    /// A square with fully rounded corners. The with expression makes a changed copy, so the
    /// theme's own style keeps its radius and lip.
    /// </summary>
    private static Stack Disc(BoxStyle colour, float size) => new Stack(colour with { Radius = BoxStyle.Round, Lip = 0f }).Sized(size, size);

    /// <summary>A slice of the wheel, pointing up from the middle.</summary>
    private class Wedge : Widget
    {
        /// <summary>
        /// The curved rim is drawn as this many straight pieces, which takes five points on the
        /// rim, and the middle makes six corners.
        /// </summary>
        private const int Arcs = 4;

        /// <summary>
        /// 440 less 48 is 392, so a slice has a radius of 196 and leaves 24 of the gold disc
        /// showing around it.
        /// </summary>
        public Wedge() => Size = new Vector2(Diameter - 48f);

        public Colour Colour { get; set; }

        protected override void Paint(IPainter painter)
        {
            Span<Vector2> corners = stackalloc Vector2[Arcs + 2];
            corners[0] = Size / 2f;
            for (var i = 0; i <= Arcs; i++)
            {
                // Runs from plus half a slice at i = 0 through 0 at i = 2 to minus half at i = 4.
                // Without the cast, i / Arcs would be a whole-number division and give 0 for all
                // but the last point.
                var degrees = GamblingManager.SegmentDegrees * (0.5f - (float)i / Arcs);
                // Sine and cosine lie between -1 and 1, so adding 1 and scaling by half the size
                // keeps the point inside the square. At 0 degrees it is (196, 392), the middle of
                // the edge the slice points to.
                corners[i + 1] = Size / 2f * new Vector2(1f + Maths.SinDegrees(degrees), 1f + Maths.CosDegrees(degrees));
            }

            painter.Polygon(corners, Colour);
        }
    }

    /// <summary>
    /// A wedge with a prize on it, turned as a whole to the angle of its index, so the icon and
    /// amount turn with it. Even and odd slices differ in colour to tell neighbours apart.
    /// </summary>
    private sealed class Segment : Wedge
    {
        private readonly Icon _prize = new("Bell", 54f);
        private readonly Label _amount = new(Theme.Outlined(21f)) { Wraps = false };
        private readonly bool _isEven;

        public Segment(int index)
        {
            (Angle, _isEven) = (GamblingManager.AngleOf(index), index % 2 == 0);
            Add(new Column(0f) { _prize, _amount }.Anchored(Engine.Anchor.Top, y: -14f));
        }

        /// <summary>
        /// May be called again for the same slice, as it sets icon, colour and amount each time.
        /// Jackpot and Nothing have looks of their own. Any other reward uses its enum name as the
        /// icon's name, so a new reward needs an icon called the same.
        /// </summary>
        public void Show(GamblingData data)
        {
            (var icon, Colour) = data.Reward switch
            {
                eGamblingReward.Jackpot => ("Bell", Colour.Hex(0xD8402F)),
                eGamblingReward.Nothing => ("Skull", Colour.Hex(0x463A5C)),
                _ => ($"{data.Reward}", Colour.Hex(_isEven ? 0x3F8FE8u : 0x58B548u)),
            };
            _prize.Show(icon);
            // A quantity of zero or less clears the text, so no amount from an earlier call stays
            // behind.
            _amount.Text = data.Quantity > 0 ? PreHelpers.GetCommodityString(data.Quantity, 1000, 1) : "";
        }
    }
}
