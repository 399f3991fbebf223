using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Tutorial.Battle;

/// <summary>What the scripted battles point with: the marker on the field, the dragging hand, the arrow and the frames.</summary>
internal static class BattleTutorialView
{
    private const int Frames = 2;
    private const float MarkerRadius = 3.2f;

    /// <summary>How far a frame stands out round what it frames, as the battle's script lays it.</summary>
    private const float FrameMargin = 10f;

    /// <summary>The hand swings gently as it drags, as a finger would.</summary>
    private static readonly AnimationGraph Pressing = AnimationGraph.Of(Clip.Loop(1.2f).Turn("Finger", (0f, 0f, 0f, -8f), (0.6f, 0f, 0f, 6f), (1.2f, 0f, 0f, -8f)));

    private static readonly AnimationGraph Tapping = AnimationGraph.Of(Clip.Loop(0.8f)
        .Move("", (0f, 0f, 0f, 0f), (0.3f, -6f, 10f, 0f, Ease.Out), (0.8f, 0f, 0f, 0f, Ease.In))
        .Scale("", (0f, 1f), (0.3f, 1.12f), (0.8f, 1f)));

    private static readonly AnimationGraph Bobbing = AnimationGraph.Of(Clip.Loop(1f).Move("Pin", (0f, 0f, 2.6f, 0f), (0.5f, 0f, 1.4f, 0f, Ease.Smooth), (1f, 0f, 2.6f, 0f, Ease.Smooth)));

    private static readonly AnimationGraph Glowing = AnimationGraph.Of(Clip.Loop(1f).Scale("", (0f, 1f), (0.5f, 1.04f), (1f, 1f)));

    public static IEnumerable<Node> Build(PVPGameManager match)
    {
        var director = new PVEOnBoardingManager
        {
            m_Indicator = Marker(),
            m_pnlBackground = new Stack(new BoxStyle(Palette.Ink.WithAlpha(0.35f))).Anchored(Anchor.Fill).Named("Dimmer"),
            m_PVPOnBoardingGUI_Arrow = new Icon("ArrowRight", 84f).Floating(Anchor.Centre).Named("Arrow").Hidden(),
            m_pnlHighlight = [.. Enumerable.Range(0, Frames).Select(_ => Frame())],
            m_MoveHand = new MoveHand(),
            m_RightPanelDetails = [.. new Node?[] { match.m_RightPlayerRankIcon?.Node, match.RightPanel?.TrophyCount }.OfType<Node>()],
            m_LeftPanelTrophies = match.LeftPanel?.TrophyCount,
        };
        director.m_handIcon = DraggingHand(director.m_MoveHand);
        director.m_HighlightLayer = new Stack
        {
            director.m_pnlBackground,
            director.m_pnlHighlight.Select(frame => frame.Frame),
            director.m_PVPOnBoardingGUI_Arrow,
        }.Anchored(Anchor.Fill).Named("HighlightLayer").Hidden();
        return
        [
            new Node("PVEOnBoardingManager") { director },
            director.m_Indicator,

            // Above the end panels, so that a frame can sit on the chest; nothing on it takes a click.
            new Canvas(SortOrders.Toast + 10) { director.m_HighlightLayer, director.m_handIcon }.Named("BattleTutorial").Set(layer => layer.IgnoresPointer = true),
            .. OlderBattleView.Build(director),
        ];
    }

    /// <summary>A gold ring on the lane with a pin above it, where the card is to be dropped.</summary>
    private static Node Marker()
    {
        var ring = PlacementMarks.Target(MarkerRadius);
        ring.Tint = Palette.Gold;
        var ripples = new Node("Ripples") { new ParticleEmitter(PlacementMarks.Ripples) { Tint = Palette.Gold } };
        ripples.LocalScale = new Vector3(2f * MarkerRadius + 1f);
        var pin = new Node("Pin") { new MeshView(Meshes.Get("Tutorial/MarkerPin", Pin), Material.Lit) { CastsShadow = true } };
        pin.LocalScale = new Vector3(1.8f);
        return new Node("LocationIndicator") { new Node("Ring") { ring }, ripples, pin, new Animator(Bobbing) }.Hidden();
    }

    /// <summary>A chunky gold drop, point down.</summary>
    private static Model Pin() => Shapes.Lathe(Palette.Gold, 10, (0f, 0f), (0.9f, 1.6f), (1.05f, 2.2f), (0.8f, 2.7f), (0f, 2.9f));

    /// <summary>The hand's own widget is the pad of its finger, so that the finger rests on the card and on the spot.</summary>
    private static Widget DraggingHand(MoveHand mover)
    {
        const float Size = 78f;
        var (fromCentre, pad) = (TutorialHands.FingertipFromCentre(Size), TutorialHands.Fingertip(Size));
        var finger = new Icon("Hand", Size).Floating(Anchor.Centre, -fromCentre.X, -fromCentre.Y).Named("Finger")
            .Set(icon => (icon.Pivot, icon.IgnoresPointer) = (new Vector2(0.5f) + fromCentre / Size, true));
        finger.Add(pad);
        return new Stack { mover, new Animator(Pressing), finger }.Sized(2f, 2f).Floating(Anchor.BottomLeft).Named("DragHand").Hidden();
    }

    private static TutorialFrame Frame()
    {
        var cue = TutorialHands.Tapping(60f, Tapping, FrameMargin).Named("TapCue");
        var frame = new Stack(Theme.Highlight with { Radius = 18f, OutlineWidth = 6f })
        {
            new Animator(Glowing),
            cue,
        }.Floating(Anchor.Centre).Named("HighlightFrame").Hidden();
        return new TutorialFrame(frame, cue);
    }
}
