using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Scenes.Tutorial.Battle;

/// <summary>
/// What the older battle lessons speak and point with: their own bubble with the speakers' portraits, a bobbing hand, two hint
/// banners, a marker that stands in one place on the player's half and the cameras that close a lesson.
/// </summary>
internal static class OlderBattleView
{
    private const float PortraitSize = 120f;
    private const float MarkerRadius = 3f;

    private static readonly Vector3 DeploymentSpot = new(40f, 0f, 64f);

    private static readonly AnimationGraph Bubbling = SpeechMotion.Bubbling(50f);

    private static readonly AnimationGraph Switching = SpeechMotion.Switching(0.25f);

    private static readonly AnimationGraph Hinting = SpeechMotion.Hinting();

    public static IEnumerable<Node> Build(PVEOnBoardingManager director)
    {
        var speech = Speech(director);
        var foot = new Stack { speech }.Anchored(Anchor.Bottom, 0f, 200f).Named("OlderSpeechAtFoot");
        // Below the battle's state and the run's way out, which a line at the head of the field must leave in sight.
        var head = new Stack().Anchored(Anchor.Top, 0f, HeadPlace.BelowState).Named("OlderSpeechAtHead");
        head.Add(new HeadPlace());
        director.m_AnchoredPositions = [foot, head];
        director.m_PVPOnBoardingGUI_hintTop = Hint(Anchor.Top);
        director.m_PVPOnBoardingGUI_hintBottom = Hint(Anchor.Bottom);
        director.m_PVPOnBoardingGUI_Hand = new Stack { new PulseArrow(), new Icon("Hand", 70f) }.Floating(Anchor.Centre).Named("OlderHand").Hidden();
        director.m_DeploymentIndicator = Marker();
        director.m_DragonCam = Camera("OlderDragonCamera", new(14f, 14f, 44f), new(24f, 9f, 64f));
        director.m_OutroSoliderCam = Camera("OlderSoldiersCamera", new(60f, 9f, 40f), new(86f, 2f, 64f));
        director.m_ArcherPrefab = Archer();
        director.m_soudFXAudioSource = new SoundSource { Sound = Content.Load<Sound>("DragonRoar") };
        return
        [
            new Node("OlderLessons") { director.m_soudFXAudioSource },
            director.m_DeploymentIndicator,
            director.m_DragonCam,
            director.m_OutroSoliderCam,
            director.m_ArcherPrefab,
            new Canvas(SortOrders.Tutorial)
            {
                foot,
                head,
                director.m_PVPOnBoardingGUI_hintTop.Bar,
                director.m_PVPOnBoardingGUI_hintBottom.Bar,
                director.m_PVPOnBoardingGUI_Hand,
            }.Named("OlderBattleTutorial"),
        ];
    }

    /// <summary>
    /// A line at the head of the field hangs below the battle's state while that is shown. In the fight it rises as high as the
    /// players' panels and the run's way out let it, moving aside from the way out where that leaves it higher, so that what
    /// stands in the middle of the field, such as a siege tower just rolled out, stays in sight.
    /// </summary>
    private sealed class HeadPlace : Component
    {
        public const float BelowState = -220f;
        private const float Highest = -130f, Gap = 6f;

        private static readonly string[] InTheWay = ["AbortRun", "LeftPlayerPanel", "RightPlayerPanel"];

        protected override void OnLateFrame()
        {
            var head = (Widget)Node;
            var speech = head.Children.OfType<Widget>().FirstOrDefault(child => child.ActiveInScene);
            head.Offset = speech is null || PVPGameManager.Current is not { } match || StateShown(match)
                ? new Vector2(0f, BelowState)
                : HighestClearPlace(head.Offset, speech.ScreenRect);
        }

        private static bool StateShown(PVPGameManager match) =>
            match.m_MessageText.ActiveInScene && Rect.Between(Vector2.Zero, Screen.Size).Overlaps(match.m_MessageText.ScreenRect);

        /// <summary>The highest place that covers none of the HUD.</summary>
        private static Vector2 HighestClearPlace(Vector2 now, Rect shown)
        {
            var units = Canvas.PixelsPerUnit;
            var inTheWay = InTheWay.Select(name => Scene.Find(name) as Widget).OfType<Widget>().Where(widget => widget.ActiveInScene).Select(widget => widget.ScreenRect).ToList();
            Rect At(Vector2 place) => shown with { X = shown.X + ((place.X - now.X) * units), Y = shown.Y + ((place.Y - now.Y) * units) };

            Vector2 Drop(Vector2 place)
            {
                foreach (var _ in inTheWay)
                {
                    var rect = At(place);
                    if (inTheWay.FirstOrDefault(other => other.Overlaps(rect)) is not { Width: > 0f } hit)
                    {
                        break;
                    }

                    place.Y -= (rect.Top - hit.Y + Gap) / units;
                }

                return place;
            }

            // Straight up, or moved aside just clear of the way out on the left or of the CPU's panel on the right.
            var high = At(new Vector2(0f, Highest));
            var asides = new List<float> { 0f };
            if (Scene.Find("AbortRun") is Widget { ActiveInScene: true } wayOut)
            {
                asides.Add((wayOut.ScreenRect.Right + Gap - high.X) / units);
            }

            if (Scene.Find("RightPlayerPanel") is Widget { ActiveInScene: true } theirs)
            {
                asides.Add((theirs.ScreenRect.X - Gap - high.Right) / units);
            }

            var best = asides.Select(x => Drop(new Vector2(x, Highest)))
                .Where(place => At(place) is { X: >= 0f } rect && rect.Right <= Screen.Size.X)
                .DefaultIfEmpty(new Vector2(0f, BelowState))
                .MaxBy(place => place.Y);
            return best.Y < BelowState ? new Vector2(0f, BelowState) : best;
        }
    }

    /// <summary>The speaker's portrait beside a parchment bubble; a tap on it goes on, its cross closes even a line that must be read.</summary>
    private static Button Speech(PVEOnBoardingManager director)
    {
        director.m_PVPOnBoardingSpeechCharacters =
        [
            .. Enum.GetValues<Speaker>().Where(speaker => speaker != Speaker.Default)
                .Select(speaker => new Image(Content.Load<Picture>("Speakers/" + speaker)) { Size = new(PortraitSize, PortraitSize) }.Hidden()),
        ];
        var portrait = new Stack(Theme.Portrait with { Radius = 24f }) { Items = [.. director.m_PVPOnBoardingSpeechCharacters] }
            .Sized(PortraitSize + 10f, PortraitSize + 10f);
        var text = director.m_PVPOnBoardingSpeechText = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start, ReadsTags = false }
            .Sized(width: 520f, height: 104f);
        text.Add(director.m_PVPOnBoardingTextAnimator = new Animator(Switching));
        var bubble = new Bubble(BoxShape.TailLeft)
        {
            new Row(spacing: 8f, align: Align.Start) { text, new IconButton("Close", Theme.Red, director.OnSpeechBubbleClosed, 40f).Named("CloseSpeech") },
            new Text("ONBOARDING_NEXT_LINE", Theme.Small, Align.End),
        }.Set(speech => speech.Width = speech.MaxWidth = 600f);
        var button = new Button(director.OnSpeechBubblePressed) { new Row(spacing: 0f, align: Align.Centre) { portrait, bubble } };
        (button.ShowsFeedback, button.ClickSound, button.Name) = (false, null, "OlderSpeechBubble");
        button.Add(director.m_PVPOnBoardingBubbleAnimator = new Animator(Bubbling));
        director.m_PVPOnBoardingGUI_GenericSpeech = button.With(new SpeechMark()).Hidden();
        return button;
    }

    private static TutorialHintBar Hint(Anchor side)
    {
        var hint = new TutorialHintBar { Text = new Label(Theme.Caption with { Size = 22f }).Sized(width: 560f), Animator = new Animator(Hinting) };
        var bar = new Row(spacing: 12f) { new Icon("Scroll", 40f), hint.Text }
            .Boxed(Theme.Plate).Padded(18f, 10f).Anchored(side, 0f, side == Anchor.Top ? -150f : 320f)
            .Named(side == Anchor.Top ? "OlderHintTop" : "OlderHintBottom").Hidden();
        bar.Add(hint);
        bar.Add(hint.Animator);
        return hint;
    }

    /// <summary>A blue ring where the older lessons send their cards; it never moves.</summary>
    private static Node Marker()
    {
        var ring = PlacementMarks.Target(MarkerRadius);
        ring.Tint = Palette.Own;
        var ripples = new Node("Ripples") { new ParticleEmitter(PlacementMarks.Ripples) { Tint = Palette.Own } };
        ripples.LocalScale = new Vector3(2f * MarkerRadius + 1f);
        return new Node("DeploymentIndicator") { new Node("Ring") { ring }, ripples }.At(DeploymentSpot.X, 0f, DeploymentSpot.Z).Hidden();
    }

    private static Node Camera(string name, Vector3 from, Vector3 at) =>
        new Node(name) { LocalPosition = from, LocalRotation = Quaternion.Facing(at - from), Tag = Engine.Graphics.Camera.MainTag }
            .With(new Engine.Graphics.Camera { Far = 900f }).Hidden();

    /// <summary>An enemy archer before the CPU's wall, facing the player, there while the first line of the long battle is said.</summary>
    private static Node Archer()
    {
        var archer = UnitFigures.Build(UnitFigure.Archer, Allegiance.Enemy);
        archer.LocalRotation = Quaternion.Facing(new Vector3(-1f, 0f, 0f));
        return new Node("ArcherPrefab") { archer }.At(98f, 0f, 64f).Hidden();
    }
}
