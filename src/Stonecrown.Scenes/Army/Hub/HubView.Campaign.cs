/*
 * Builds the campaign page: a scrolling chart, made of one block of sea for each chapter, beside a
 * card about a stage. CampaignPage calls Chapter, which places its stops by StopAt, joins them
 * with Dots and pins a Stop at each place. Stop also adds a CampaignStop to the hub's list as it
 * runs, so the order of building is what makes an index in that list match a level. The widgets of
 * StageCard are kept in the hub's fields.
 */
using Stonecrown.Art.Campaign;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

// The campaign's map is a sea chart, on which a dotted course winds from one islet to the next.
internal sealed partial class HubView
{
    private const float StopSpacing = 128f;
    private const float ChapterHeader = 96f;
    /// <summary>
    /// Being odd, this lets the zigzag run on across chapters: level 4 ends the first on the left,
    /// and level 5 opens the next on the right.
    /// </summary>
    private const int StopsInChapter = 5;
    private const int DotsBetweenStops = 9;

    /// <summary>
    /// A chapter fades from its own colour to the next one's, so there must be one colour more than
    /// there are chapters; five colours serve four.
    /// </summary>
    private static readonly IReadOnlyList<uint> SeaColours = [0x45B4E8, 0x2FC6CF, 0x3E86D6, 0x4A4A8C, 0x7A2630];

    private static Row CampaignPage(SelectBattleUnitsManager hub)
    {
        hub.m_levelIndicator = new Stack { new Icon("ArrowDown", 50f).With(new BounceObject()) }.Floating(Anchor.Top, y: 6f);
        // The division drops a remainder, so islets that do not fill a chapter are not shown.
        // ToList builds the chapters now, because the next line needs the first stop to be in the
        // hub's list already.
        var chapters = Enumerable.Range(0, CampaignIslets.Count / StopsInChapter).Select(chapter => Chapter(hub, chapter)).ToList();
        hub.m_campaignLevelBtns[0].Place.Add(hub.m_levelIndicator);
        // A spacing of -1 makes neighbouring chapters overlap by one unit, so no gap can open
        // between their seas.
        hub.m_mapRect = new ScrollList(spacing: -1f) { chapters }.Padded(0f).Anchored(Anchor.Fill).Named("Map");
        return new Row(spacing: 12f, align: Align.Stretch)
        {
            new Stack(Theme.Track with { Radius = 8f }) { hub.m_mapRect }.Padded(4f).Growing(),
            StageCard(hub).Sized(330f),
        }.Named("CampaignPage");
    }

    /// <summary>From the top middle of the chapter's stretch of sea.</summary>
    private static Vector2 StopAt(int chapter, int stop) =>
        new((chapter * StopsInChapter + stop) % 2 == 0 ? -150f : 150f, -ChapterHeader - 64f - stop * StopSpacing);

    private static Stack Chapter(SelectBattleUnitsManager hub, int chapter)
    {
        // This comes to 96 + 5 * 128 + 50 = 786. The last stop is centred 672 below the top, which
        // leaves 114 under it, just more than half of its 210 units.
        var height = ChapterHeader + StopsInChapter * StopSpacing + 50f;
        var course = Enumerable.Range(0, StopsInChapter).Select(stop => StopAt(chapter, stop)).ToList();
        return new Stack(new BoxStyle(Colour.Hex(SeaColours[chapter]), Colour.Hex(SeaColours[chapter + 1])))
        {
            // Ripples lie across the course from each stop: one at X = -150 has them at 202.5.
            course.Select(stop => Ripples(stop with { X = -stop.X * 1.35f })),
            course.Zip(course.Skip(1)).SelectMany(leg => Dots(leg.First, leg.Second)),
            new Text($"HUB_CHAPTER_{chapter}", Theme.Outlined(22f)).Boxed(Theme.Ribbon).Padded(new Insets(34f, 6f, 34f, 10f)).Anchored(Anchor.Top, y: -16f),
            course.Select((place, stop) => Pinned(Stop(hub, chapter * StopsInChapter + stop), place)).ToList(),
        }.Sized(height: height);
    }

    /// <summary>
    /// The place is meant for the widget's middle, but a top anchor would put its upper edge there.
    /// A tiny stack takes the anchor instead and the widget is centred on it, whatever its size.
    /// </summary>
    private static Stack Pinned(Widget widget, Vector2 place) =>
        new Stack { widget.Floating(Anchor.Centre) }.Sized(2f, 2f).Anchored(Anchor.Top, place.X, place.Y);

    /// <summary>
    /// A leg is split into tenths, and only dots 2 to 8 are drawn, at 0.2 to 0.8 of the way, which
    /// keeps the course clear of the islets at both ends. X runs evenly while Y goes through
    /// Maths.Smooth, so the line bends instead of running straight.
    /// </summary>
    private static IEnumerable<Widget> Dots(Vector2 from, Vector2 to) =>
        from dot in Enumerable.Range(2, DotsBetweenStops - 2)
        let way = dot / (DotsBetweenStops + 1f)
        let place = new Vector2(float.Lerp(@from.X, to.X, way), float.Lerp(@from.Y, to.Y, Maths.Smooth(way)) - 10f)
        select new Stack(new BoxStyle(Palette.Parchment) { Radius = BoxStyle.Round }).Sized(10f, 10f).Anchored(Anchor.Top, place.X, place.Y);

    private static Widget Ripples(Vector2 place) => new Image(HubPictures.Ripples).Sized(70f, 36f).Anchored(Anchor.Top, place.X, place.Y + 36f);

    /// <summary>
    /// Levels count from 0 here and from 1 in the caption and the widget's name. A level beyond the
    /// end of the available ones yields a null id for the name lookup.
    /// </summary>
    private static Widget Stop(SelectBattleUnitsManager hub, int level)
    {
        var sign = new Icon("Lock", 28f);
        var name = CampaignLevelManager.GetAvailableCampaignLevels().ElementAtOrDefault(level)?.m_ID;
        var place = new Stack
        {
            new Image(CampaignIslets.NameOf(level)).Anchored(Anchor.Fill),
            new Row(spacing: 5f) { sign, new Label(Theme.Caption, $"{level + 1}. {TextManager.GetText(name)}") { Wraps = false } }
                .Boxed(Theme.Plate).Padded(9f, 3f).Floating(Anchor.Bottom, y: -4f),
        }.Sized(210f, 210f).Named($"Stage{level + 1}");
        // Each call appends, so stops must be made once and in order of level. The lock icon goes
        // along, so that the hub can change it later.
        hub.m_campaignLevelBtns.Add(new CampaignStop(place, sign));
        return place;
    }

    private static Card StageCard(SelectBattleUnitsManager hub) => new()
    {
        (hub.m_txtStageHeader = new Label(Theme.Heading)),
        new Row(spacing: 14f)
        {
            new Stack(Theme.Portrait)
            {
                (hub.m_sprDragonHead = new Image().Anchored(Anchor.Fill)),
                (hub.m_sprDragonRarity = new Image().Sized(40f, 40f).Floating(Anchor.TopLeft, -8f, 8f)),
            }.Sized(140f, 140f),
            new Column(spacing: 8f, align: Align.Start)
            {
                (hub.m_campaignDragonName = new Label(Theme.Outlined(26f))),
                new Row { new Icon("Castle", 34f), (hub.m_campaignCastleHP = new Label(Theme.Number)) },
                new Row { new Icon("Egg", 34f), (hub.m_txtDragonProgress = new Label(Theme.Number)) },
            }.Growing(),
        },
        (hub.m_txtCampaignDescription = new Label(Theme.Body with { Size = 18f }).Growing()),
        (hub.m_campaignButton = new TextButton("HUB_START_CAMPAIGN", Theme.Orange, hub.StartCampaignBattle, "Sword").Anchored(Anchor.FillWidth)),
    };
}
