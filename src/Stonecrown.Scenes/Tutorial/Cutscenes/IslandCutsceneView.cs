using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

/// <summary>
/// The tour of a newly found island: a flight for each island, Bram and Elwin standing on its shore with the island behind
/// them, and the interface of the tour, which fades, types the lines and waits for a click.
/// </summary>
internal static class IslandCutsceneView
{
    private const float FlightSeconds = 7.5f;
    private const float Reach = 120f;
    private const float Height = 48f;

    /// <summary>Where each island's flight starts round it, so that no two tours look alike.</summary>
    private static readonly IReadOnlyList<(string Flight, float Yaw)> Flights =
        [("IslandIntro_Desert", 35f), ("IslandIntro_Jungle", -40f), ("IslandIntro_Ice", 140f), ("IslandIntro_Craggy", 215f)];

    /// <summary>
    /// Bram stands to the south of the middle and Elwin to the north, each with the island behind. The islands lie in a row
    /// from west to east, so neither lens looks past this island at another.
    /// </summary>
    private static readonly Vector2 BuilderSide = new(0f, -1f), MageSide = new(0f, 1f);

    private static readonly AnimationGraph Fading = new AnimationGraph()
        .State("Clear", Clip.Once(0f).Keyed("", Widget.OpacityChannel, (0f, 0f)))
        .State("FaderIn", Clip.Once(0.5f).Keyed("", Widget.OpacityChannel, (0f, 0f), (0.5f, 1f)))
        .State("FaderOut", Clip.Once(1f).Keyed("", Widget.OpacityChannel, (0f, 1f), (1f, 0f)));

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        _ = director;
        var tour = new IslandFirstVisitCameraManager();
        var found = Island.All.Skip(1).ToList();
        var builderSpots = found.Select(island => Spot(island, BuilderSide)).ToList();
        var mageSpots = found.Select(island => Spot(island, MageSide)).ToList();
        tour.m_BuilderCharacterPositions = [.. builderSpots.Select(spot => spot.Position)];
        tour.m_BuilderCharacterRotations = [.. builderSpots.Select(spot => spot.Yaw)];
        tour.m_MageCharacterPositions = [.. mageSpots.Select(spot => spot.Position)];
        tour.m_MageCharacterRotations = [.. mageSpots.Select(spot => spot.Yaw)];

        var rig = Rig(tour.m_mainCameraAnimator = new Animator(FlightPaths(found)));
        var builder = CloseUp("BuilderCloseUp", tour.m_builderObj = Speakers.Build(Speaker.Builder));
        var mage = CloseUp("MageCloseUp", tour.m_mageObj = Speakers.Build(Speaker.Mage));
        (tour.m_builderCam, tour.m_mageCam) = (builder, mage);
        return [new Node("IslandFirstVisitCameraManager") { tour, rig, builder, mage, Interface(tour) }];
    }

    private static AnimationGraph FlightPaths(IReadOnlyList<Island> found)
    {
        var graph = new AnimationGraph().State("Still", Clip.Rest);
        foreach (var (island, (flight, yaw)) in found.Zip(Flights))
        {
            var (x, z) = (island.Centre.X, island.Centre.Y);
            graph = graph.State(flight, Clip.Once(FlightSeconds)
                .Move("", (0f, x, 0f, z), (FlightSeconds, x, 0f, z))
                .Turn("", (0f, 0f, yaw, 0f), (FlightSeconds, 0f, yaw + 75f, 0f, Ease.Linear))
                .Move("Lens", (0f, 0f, 0f, 0f), (FlightSeconds, 0f, -20f, 50f, Ease.Out))
                .Turn("Lens", (0f, 0f, 0f, 0f), (FlightSeconds, 1.5f, 0f, 0f, Ease.Out)));
        }

        return graph;
    }

    /// <summary>The rig turns round the island's middle, and its lens looks down at it from the sea.</summary>
    private static Node Rig(Animator flight) => new Node("IslandFlight")
    {
        flight,
        new Node("Lens") { Tag = Camera.MainTag, LocalPosition = new(0f, Height, -Reach), LocalAngles = new(MathF.Atan2(Height, Reach) * Maths.ToDegrees, 0f, 0f) }
            .With(new Camera { Far = 900f, Depth = 1 }),
    }.Hidden();

    /// <summary>A speaker and the lens that faces them, at eye height from a few steps off.</summary>
    private static Node CloseUp(string name, Node speaker) => new Node(name)
    {
        speaker,
        new Node("Lens") { Tag = Camera.MainTag, LocalPosition = new(1.4f, 2.8f, 8.6f), LocalAngles = new(5f, 188f, 0f) }
            .With(new Camera { Far = 900f, Depth = 1, FieldOfView = 36f }),
    }.Hidden();

    /// <summary>A clear patch of building ground on that side of the middle, where the lens in front of the speaker is clear too.</summary>
    private static (Vector3 Position, float Yaw) Spot(Island island, Vector2 side)
    {
        var across = new Vector2(-side.Y, side.X);
        var yaw = MathF.Atan2(side.X, side.Y) * Maths.ToDegrees;
        for (var distance = 26f; distance >= 8f; distance -= 2f)
        {
            foreach (var sideways in (float[])[0f, 5f, -5f, 10f, -10f])
            {
                var place = island.Centre + side * distance + across * sideways;
                if (island.CanHold(Rect.Around(place + side * 4f, new Vector2(10f, 10f))))
                {
                    return (place.AtHeight(0f), yaw);
                }
            }
        }

        return (island.Centre.AtHeight(0f), yaw);
    }

    private static Canvas Interface(IslandFirstVisitCameraManager tour)
    {
        tour.m_faderAnimator = new Animator(Fading);
        tour.m_btnContinue = new Button { Name = "IslandContinue", ShowsFeedback = false, Anchor = Anchor.Fill };
        tour.m_textCharacterName = new Label(Theme.Number) { Wraps = false };
        tour.m_textCharacterSpeech = new Label(Theme.Outlined(26f)) { Align = Align.Start };
        tour.m_continueIndicator = new Icon("Next", 40f);
        tour.m_textPanelObj = new Stack(Theme.Plate)
        {
            tour.m_textCharacterSpeech.Sized(760f, 104f),
            tour.m_textCharacterName.Boxed(Theme.Ribbon).Padded(22f, 4f).Floating(Anchor.TopLeft, 24f, -24f),
            tour.m_continueIndicator.Floating(Anchor.BottomRight, -14f, 10f),
        }.Padded(new Insets(30f, 44f, 30f, 22f)).Anchored(Anchor.Bottom, 0f, 34f).Named("IslandSpeech").Set(panel => panel.IgnoresPointer = true).Hidden();

        var canvas = new Canvas(SortOrders.Tutorial)
        {
            tour.m_btnContinue,
            tour.m_textPanelObj,
            new Stack(new BoxStyle(Colour.Black)) { Name = "IslandFader", Anchor = Anchor.Fill, Opacity = 0f, IgnoresPointer = true }.With(tour.m_faderAnimator),
        }.Named("IslandCutscene").Hidden();
        tour.m_UI = canvas;
        return canvas;
    }
}
