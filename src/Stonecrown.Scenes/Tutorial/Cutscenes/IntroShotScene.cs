using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Player.Boot;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

/// <summary>
/// "FTUE_KPI", a new player's first look at the game: in over the sea to the kingdom at peace, then, after a dip to black, round
/// the castle as the sky goes the colour of trouble. Then the first battle.
/// </summary>
internal sealed class IntroShotScene : IContentPack
{
    private static readonly Vector3 Keep = new(52f, 0f, 92f);

    /// <summary>Low over the water, up the road and over the roofs to the castle gate.</summary>
    private static readonly CameraPath Arrival = new(
        (Keep + new Vector3(-34f, 7f, -128f), Keep + new Vector3(-6f, 10f, 0f)),
        (Keep + new Vector3(-18f, 10f, -92f), Keep + new Vector3(-2f, 10f, 0f)),
        (Keep + new Vector3(-6f, 15f, -62f), Keep + new Vector3(0f, 12f, 0f)),
        (Keep + new Vector3(0f, 20f, -44f), Keep + new Vector3(0f, 14f, 0f)));

    /// <summary>Wide round the towers, with the dragon wheeling past and the sky behind them.</summary>
    private static readonly CameraPath Watch = new(
        (Keep + new Vector3(70f, 20f, -62f), Keep + new Vector3(0f, 16f, 0f)),
        (Keep + new Vector3(34f, 24f, -86f), Keep + new Vector3(-2f, 15f, -2f)),
        (Keep + new Vector3(-14f, 26f, -90f), Keep + new Vector3(-4f, 15f, -2f)),
        (Keep + new Vector3(-58f, 24f, -70f), Keep + new Vector3(-4f, 16f, 0f)));

    public void Register(Catalogue catalogue) => catalogue.Add("FTUE_KPI", new SceneRecipe(Build) { Preparations = [.. TitleVista.Preparations] });

    private static IEnumerable<Node> Build()
    {
        var vista = TitleVista.Build(withViewpoint: false);
        var shot = new AnimatedSkyboxColor
        {
            m_startColor = new Colour(1f, 0.96f, 0.9f),
            m_endColor = new Colour(1f, 0.58f, 0.44f),
            m_skybox = vista.GetInTree<Atmosphere>()!,
            m_camAnim01 = new CameraFlight(Arrival, 7f),
            m_camAnim02 = new CameraFlight(Watch, 10f),
        };
        return
        [
            .. PersistentServices.Missing(),
            vista,
            Flight("FirstFlight", shot.m_camAnim01),
            Flight("SecondFlight", shot.m_camAnim02).Hidden(),
            new Node("Music") { new SoundSource { Sound = Content.Load<Sound>("Music/Tutorial"), Loops = true, PlaysWhenEnabled = true, Volume = 0.35f } },
            new Canvas(SortOrders.Tutorial)
            {
                shot,
                (shot.m_fader = new Stack(new BoxStyle(Colour.Black)) { IgnoresPointer = true }.Anchored(Anchor.Fill).Named("IntroFader")),
                new TextButton("FTUE_SKIP", Theme.Plate, shot.SkipIntro, icon: "FastForward") { AnswersEscape = true }.Anchored(Anchor.BottomRight, -28f, 28f).Named("SkipIntro"),
            }.Named("IntroShot"),
        ];
    }

    private static Node Flight(string name, CameraFlight flight)
    {
        var camera = new Node(name) { flight, new Camera { FieldOfView = 38f, Far = 900f } };
        camera.Tag = Camera.MainTag;
        return camera;
    }
}
