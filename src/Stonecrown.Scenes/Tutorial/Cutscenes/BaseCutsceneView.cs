using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

/// <summary>
/// The new player's cutscene in the kingdom: three flights over the island, the builder, the mage and the officer in close-up,
/// the fader and the speech panel. The object is hidden at load; the director shows it for a new player.
/// </summary>
internal static class BaseCutsceneView
{
    /// <summary>The close-ups' cameras draw over the kingdom's and over the lair's, which the officer follows.</summary>
    private const int CloseUpDepth = 5;

    private const float FlightFieldOfView = 45f;
    private const float CloseUpFieldOfView = 34f;

    /// <summary>The mage's close-up stands further off, so that her hat's tip and the dragon at her feet both stay in the frame.</summary>
    private const float MageStepBack = 2.2f;

    private static readonly AnimationGraph Fading = new AnimationGraph()
        .State("FaderOut", Clip.Once(0.5f).Keyed("", Widget.OpacityChannel, (0f, 1f), (0.5f, 0f)))
        .State("FaderIn", Clip.Once(0.5f).Keyed("", Widget.OpacityChannel, (0f, 0f), (0.5f, 1f)));

    /// <summary>The builder by the ruin, the mage on the green west of the castle, the officer where the training ground will stand.</summary>
    private static readonly Speaker[] Cast = [Speaker.Builder, Speaker.Mage, Speaker.Officer];

    /// <summary>The skins of the two wild dragons.</summary>
    private static readonly int[] WildSkins = [1, 2];

    private static readonly Stand Builder = new(new Vector3(49f, 0f, 55f), Yaw: 200f);
    private static readonly Stand Mage = new(new Vector3(33f, 0f, 75f), Yaw: 150f);
    private static readonly Stand Officer = new(new Vector3(53f, 0f, 50f), Yaw: 170f);

    /// <summary>The cutscene's figures, made on other threads while the kingdom is on its way, since every kingdom holds them.</summary>
    public static IEnumerable<Action> Preparations =>
    [
        .. Cast.Select(speaker => (Action)(() => Speakers.Build(speaker))),
        () => DragonFigures.Build(DragonAge.Egg), () => DragonFigures.Build(DragonAge.Hatching),
        .. WildSkins.Select(skin => (Action)(() => DragonFigures.Build(DragonAge.Adult, skin, isFlying: true))),
    ];

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        var cutscene = new MainSceneOnboardingCameraManager
        {
            m_mainCameraAnimator = new CutsceneRig { Flights = Flights() },
            m_rubbleFire = new Template("RubbleFire", () => UnitMarks.Damage(stage: 3, radius: 3f)),
        };
        var builder = Figure(Speaker.Builder, Builder);
        var mage = Figure(Speaker.Mage, Mage);
        var officer = Figure(Speaker.Officer, Officer);
        (cutscene.m_builderObj, cutscene.m_mageObj, cutscene.m_officerObj) = (builder, mage, officer);
        (cutscene.m_builderCam, cutscene.m_mageCam, cutscene.m_officerCam) = (CloseUp("BuilderCam", Builder), CloseUp("MageCam", Mage, back: MageStepBack), CloseUp("OfficerCam", Officer));
        cutscene.m_dragonEgg = Egg(DragonAge.Egg);
        cutscene.m_dragonEggHatch = Egg(DragonAge.Hatching);
        cutscene.m_dragonParent = Dragons();

        var root = new Node("BaseCutscene")
        {
            cutscene,
            new Node("MainSceneCameraRig") { new Camera { Depth = CloseUpDepth, FieldOfView = FlightFieldOfView, Far = 900f }, cutscene.m_mainCameraAnimator }.Hidden(),
            cutscene.m_builderCam, cutscene.m_mageCam, cutscene.m_officerCam,
            builder, mage, officer,
            cutscene.m_dragonEgg, cutscene.m_dragonEggHatch,
            cutscene.m_dragonParent,
            Screen(cutscene),
        };
        director.m_camera = root;
        return [root.Hidden()];
    }

    /// <summary>Over the sea to the burning ruin; down the lane past the mines; up over the castle.</summary>
    private static Dictionary<string, (CameraPath, float)> Flights() => new()
    {
        ["MainScene_Cam01"] = (new CameraPath(
            (new(150f, 70f, -40f), new(70f, 0f, 60f)),
            (new(115f, 42f, 4f), new(55f, 2f, 62f)),
            (new(78f, 26f, 28f), new(42f, 3f, 62f)),
            (new(58f, 16f, 40f), new(42f, 2f, 63f))), 7f),
        ["MainScene_Cam02"] = (new CameraPath(
            (new(20f, 22f, 30f), new(60f, 2f, 46f)),
            (new(40f, 18f, 24f), new(76f, 4f, 60f)),
            (new(66f, 20f, 28f), new(80f, 4f, 80f))), 4.5f),
        ["MainScene_Cam03"] = (new CameraPath(
            (new(90f, 18f, 60f), new(52f, 0f, 82f)),
            (new(76f, 30f, 56f), new(52f, 0f, 84f)),
            (new(54f, 40f, 48f), new(52f, 0f, 82f))), 4.5f),
    };

    private static Node Figure(Speaker speaker, Stand stand)
    {
        var figure = Speakers.Build(speaker);
        return new Node(speaker + "Speaker") { LocalPosition = stand.Place, LocalRotation = stand.Facing }.Holding(figure).Hidden();
    }

    /// <summary>Head and shoulders, a little from one side, with the speech panel below the chin.</summary>
    private static Node CloseUp(string name, Stand stand, float back = 0f)
    {
        var eye = stand.Place + stand.Facing.Rotate(new Vector3(1.3f, 2.8f, 6.6f + back));
        var aim = stand.Place + new Vector3(0f, 1.95f, 0f);
        var camera = new Camera { Depth = CloseUpDepth, FieldOfView = CloseUpFieldOfView, Near = 0.3f, Far = 900f, FocusDistance = Vector3.Distance(eye, aim) };
        return new Node(name) { LocalPosition = eye, LocalRotation = Quaternion.Facing(aim - eye) }.With(camera).Hidden();
    }

    /// <summary>The egg sits just behind the mage, at his side, where the close-up shows it over the speech panel.</summary>
    private static Node Egg(DragonAge age)
    {
        var spot = Mage.Place + Mage.Facing.Rotate(new Vector3(-2.1f, 0f, -0.4f));
        var egg = DragonFigures.Build(age);
        egg.LocalScale = new Vector3(age == DragonAge.Egg ? 0.55f : 0.5f);
        return new Node(age + "Egg") { LocalPosition = spot, LocalRotation = Mage.Facing }.Holding(egg).Hidden();
    }

    /// <summary>Two wild dragons circle as the kingdom first comes into view.</summary>
    private static Node Dragons()
    {
        Node Flyer(float radius, float height, float size, int skin)
        {
            var figure = DragonFigures.Build(DragonAge.Adult, skin, isFlying: true);
            (figure.LocalPosition, figure.LocalScale, figure.LocalRotation) = (new Vector3(radius, height, 0f), new Vector3(size), Quaternion.FromAngles(0f, 0f, 16f));
            return figure;
        }

        // They wheel over the ruin that they set alight.
        var ruin = new Vector3(44f, 20f, 64f);
        return new Node("CutsceneDragons")
        {
            new DragonPathBehaviour([ruin]),
            Flyer(16f, 0f, 0.55f, skin: WildSkins[0]),
            Flyer(-24f, 7f, 0.45f, skin: WildSkins[1]),
        }.Hidden();
    }

    private static Canvas Screen(MainSceneOnboardingCameraManager cutscene)
    {
        var speech = new TextStyle(25f, Colour.White) { Weight = FontWeight.Bold, LineHeight = 1.3f };
        cutscene.m_textCharacterName = new Label(Theme.Title) { Background = Theme.Ribbon, Wraps = false, Padding = new Insets(30f, 0f, 30f, 5f), Height = 54f };
        cutscene.m_textCharacterSpeech = new Label(speech) { Name = "Speech" };
        cutscene.m_continueIndicator = new Icon("Next", 40f) { Name = "ContinueIndicator" };
        cutscene.m_btnContinue = new Button { Name = "Continue", ShowsFeedback = false, ClickSound = "Tap", Anchor = Anchor.Fill };
        cutscene.m_textPanelObj = new Stack(Theme.Plate)
        {
            Name = "SpeechPanel",
            Width = 900f,
            Height = 168f,
            Padding = new Insets(40f, 44f, 70f, 22f),
            Items =
            [
                cutscene.m_textCharacterSpeech.Anchored(Anchor.Fill),
                cutscene.m_textCharacterName.Floating(Anchor.TopLeft, 22f, 26f),
                cutscene.m_continueIndicator.Floating(Anchor.BottomRight, -18f, 16f),
            ],
        }.Anchored(Anchor.Bottom, 0f, 26f).Set(panel => panel.TakesHits = false).Hidden();

        var fader = new Stack(new BoxStyle(Colour.Hex(0x05060C))) { Name = "Fader", Anchor = Anchor.Fill, IgnoresPointer = true };
        cutscene.m_faderAnimator = new Animator(Fading);
        fader.Add(cutscene.m_faderAnimator);
        return new Canvas(SortOrders.Tutorial) { cutscene.m_btnContinue, cutscene.m_textPanelObj, fader }.Named("CutsceneScreen");
    }

    private readonly record struct Stand(Vector3 Place, float Yaw)
    {
        public Quaternion Facing => Quaternion.FromYaw(Yaw);
    }
}
