/*
 * Registers the title screen and builds its nodes. Build makes the LiveDataUpdate and its
 * ForceAppUpdate gate first, then passes them to the builders, which hook buttons to their methods
 * and store widgets in their fields. Services that are missing, the vista, music for newcomers and
 * the developer's corner stand beside them. The popups, error panel, update alert and debug log
 * start hidden, while the crest and the progress column do not.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Player.Debug;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Player.Boot;

/// <summary>The title screen: crest and popups on the left, a thriving kingdom on the right.</summary>
internal sealed partial class IntroScene : IContentPack
{
    public const string Name = "Intro";

    /// <summary>
    /// The crest is 450 wide, so this leaves it 50 to spare.
    /// </summary>
    private const float SideWidth = 500f;

    private static readonly AnimationGraph Floating = Motion.Bob(5f, 5f);

    /// <summary>
    /// The recipe takes over the vista's preparations, which build the castle, dragon, town and
    /// villagers that Build shows.
    /// </summary>
    public void Register(Catalogue catalogue) => catalogue.Add(Name, new SceneRecipe(Build) { Preparations = [.. TitleVista.Preparations] });

    private static IEnumerable<Node> Build()
    {
        var gate = new ForceAppUpdate();
        var screen = new LiveDataUpdate { m_AppUpdate = gate };
        // The list is filled before it is returned, so the fields that Title, NetworkError and
        // UpdateAlert assign are set by the time the caller has the nodes.
        return
        [
            .. PersistentServices.Missing(),
            .. PersistentServices.MissingAccountServices(),
            TitleVista.Build(),
            .. Welcome(),
            new Node("LiveDataUpdate")
            {
                screen,
                gate,
                new IPLocator(),
                Title(screen),
                (screen.m_NetworkError = NetworkError(screen).Hidden()),
                (gate.Alert = UpdateAlert(gate).Hidden()),
            },
            .. DebugView.ForTitle(),
        ];
    }

    /// <summary>A returning player's sound switches are in the save, which is not read yet, so only newcomers hear anything.</summary>
    private static IEnumerable<Node> Welcome() => Preferences.Has(AccountKeys.Id)
        ? []
        : [new Node("Music") { new SoundSource { Sound = Content.Load<Sound>("Music/Tutorial"), Loops = true, PlaysWhenEnabled = true, Volume = 0.3f } }];

    private static Canvas Title(LiveDataUpdate screen) => new Canvas(SortOrders.Hud)
    {
        new Stack
        {
            // The animator sits on the image and the anchor on the stack around it, so the bobbing
            // does not disturb the placing.
            new Stack { new Image("Logo") { Size = new(450f, 319f) }.With(new Animator(Floating)) }.Anchored(Anchor.Top),
            (screen.m_PopupParent = Popups(screen).Anchored(Anchor.AlongBottom).Hidden()),
        }.Sized(width: SideWidth).Anchored(Anchor.AlongLeft),
        (screen.Progress = new Column(spacing: 10f)
        {
            (screen.m_progressText = new Label(Theme.Outlined(26f))),
            (screen.m_progressBar = new Bar(Theme.Gold, 32f) { Glides = true }),
        }.Sized(width: 620f).Anchored(Anchor.Bottom, y: 14f)),
        new Button(screen.ToggleDebug) { new Label(Theme.Caption, "v" + VersionNumber.GetBuildNo()) }
            .Set(area => (area.ClickSound, area.ShowsFeedback) = (null, false)).Anchored(Anchor.BottomRight, 16f, -16f).Named("Version"),
        (screen.m_debugPanel = DebugLog(screen).Anchored(Anchor.TopRight).Hidden()),
    }.Padded(32f).Named("Title");

    private static ScrollList DebugLog(LiveDataUpdate screen)
    {
        static Label Line() => new(Theme.Caption) { Align = Align.Start, ReadsTags = false };

        // One label for each sheet, in the order of LiveSheet.All. The spread stores them, so the
        // column below shows the same labels that the screen holds; a bare Select would make new
        // ones each time it was read.
        screen.SheetStatusLines = [.. LiveSheet.All.Select(_ => Line())];
        return new ScrollList { (screen.m_txtDebugInfo = Line()), new Column(spacing: 0f) { screen.SheetStatusLines } }
            .Boxed(Theme.Plate).Sized(440f, 560f).Named("DebugLog");
    }

    /// <summary>
    /// Closing the panel and pressing its button run the same handler. The title label belongs to
    /// the panel, so it is handed to the screen only once the panel exists.
    /// </summary>
    private static Panel NetworkError(LiveDataUpdate screen) => new Panel("SERVER_ERROR_TITLE", screen.OnButtonBackError, width: 560f)
    {
        new Row(spacing: 20f) { new Icon("Offline", 110f), (screen.m_NetworkErrorText = new Text("NETWORK_ERROR_TEXT", align: Align.Start)).Growing() },
        new TextButton("NETWORK_ERROR_OK", Theme.Green, screen.OnButtonBackError),
    }.Set(panel => screen.m_NetworkErrorTitle = panel.Title).Named("NetworkError");

    /// <summary>
    /// Null stands where NetworkError passes a close handler, and the one button added here opens
    /// the store.
    /// </summary>
    private static Panel UpdateAlert(ForceAppUpdate gate) => new Panel("FORCEAPPUPDATE_TITLE", null, width: 560f)
    {
        new Row(spacing: 20f) { new Icon("Upgrade", 110f), new Text("FORCEAPPUPDATE_DESCRIPTION", align: Align.Start).Growing() },
        new TextButton("FORCEAPPUPDATE_BUTTON", Theme.Green, gate.OpenStore),
        (gate.LinkFailed = new Label(Theme.Body with { Colour = Theme.Bad }) { ReadsTags = false }.Named("LinkFailed").Hidden()),
    }.Set(alert => alert.SortOrder = SortOrders.Alert).Named("UpdateAlert");
}
