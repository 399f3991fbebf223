using System.Runtime.CompilerServices;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Journeys;

/// <summary>
/// One player's profile and the real game running on it. Every start is a new <see cref="Engine.Core.World"/>, so nothing
/// survives a restart but what the game wrote down. A logged error or an unreadable label fails the frame it appears in.
/// </summary>
public sealed partial class Playthrough(IViewer? viewer = null, Vector2? screenSize = null) : IDisposable
{
    public const string BaseScene = "Game_Demo";

    private readonly TemporaryFolder _profile = new();
    private World? _world;
    private TestServer? _ownServer;

    public World World => _world ?? throw new InvalidOperationException("The game is not running.");

    public TestClock Clock { get; init; } = new();

    public TestServer Server
    {
        get => field ??= _ownServer = new TestServer(Clock);
        init;
    }

    /// <summary>Set it to play on a server that another process runs.</summary>
    public Uri ServerAddress
    {
        get => field ?? Server.Address;
        init;
    }

    public TestLog Log { get; } = new();

    /// <summary>Set it to keep the profile in a folder of one's own.</summary>
    public TestDevice Device
    {
        get => field ??= new TestDevice(_profile.Path);
        init;
    }

    /// <summary>Seeds the game's chance at the next start.</summary>
    public int Seed { get; set; } = 1;

    public bool IsDeveloper { get; set; }

    /// <summary>Starts the game as the executable does. <paramref name="prepare"/> runs before its first frame, to set up the profile.</summary>
    public void Start(Action? prepare = null)
    {
        var setup = new WorldSetup
        {
            Clock = Clock,
            Logger = Log,
            Seed = Seed++,
            ScreenSize = screenSize ?? new Vector2(1280f, 720f),
            IsDeveloper = IsDeveloper,
            WaitsForBackgroundWork = true,
        };
        _world = GameSession.Start(setup, Device, ServerAddress);
        prepare?.Invoke();
        Step();
    }

    /// <summary>Logs in as a player who is past the tutorial, and waits until the kingdom can be played.</summary>
    public void StartInBase(Action? prepare = null) => StartInBase(new KingdomSetup(), prepare);

    /// <inheritdoc cref="StartInBase(Action?)"/>
    public void StartInBase(KingdomSetup kingdom, Action? prepare = null)
    {
        Start(() =>
        {
            SignUp();
            kingdom.Store();
            prepare?.Invoke();
        });
        WaitForScene(BaseScene);
    }

    /// <summary>A second profile on the same server and calendar: a rival, or this player's other device.</summary>
    public Playthrough AnotherPlayer() => new(viewer, screenSize) { Clock = Clock, Server = Server, Seed = Seed + 1000 };

    /// <summary>This player, with a new profile, on a server that the journey started. The journey stops that server.</summary>
    public Playthrough OnServer(TestServer server) => new(viewer, screenSize) { Clock = Clock, Server = server, Seed = Seed };

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        World.Dispose();
        _world = null;
        Log.ThrowOnErrors();
    }

    /// <summary>Quits, stays away for a while, and comes back to the kingdom.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        Start();
        WaitForScene(BaseScene);
    }

    /// <summary>
    /// Ends the game as a pulled plug does, with no quit notice and so no save of its own, and starts it again. What the
    /// preferences had been handed by the last frame still reaches the disk, as it does in the game within a frame or two.
    /// </summary>
    public void RestartAfterCrash()
    {
        World.Abandon();
        _world = null;
        Log.ThrowOnErrors();
        Start();
        WaitForScene(BaseScene);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepBy(World.FrameSeconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / World.FrameSeconds));

    /// <summary>Lets minutes pass with the game running, in frames a quarter of a second long.</summary>
    public void Idle(TimeSpan span)
    {
        const float LongFrame = 0.25f;
        for (var left = span.TotalSeconds; left > 0; left -= LongFrame)
        {
            StepBy(LongFrame);
        }
    }

    public void WaitUntil(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Eventually(condition, seconds))
        {
            Assert.Fail($"Waited {seconds} s in vain for {what}. On screen: {string.Join(" | ", Texts())}");
        }
    }

    /// <summary>Waits for the scene to arrive and its fade to lift.</summary>
    public void WaitForScene(string name)
    {
        WaitUntil(() => Scene.Current.Name == name, seconds: 60f, what: $"the scene {name}");
        Wait(1f);
    }

    public void Dispose()
    {
        _world?.Dispose();
        _ownServer?.Dispose();
        _profile.Dispose();
    }

    /// <summary>Leaves the profile with an account, as if its player had been through the terms on an earlier day.</summary>
    private void SignUp()
    {
        if (Preferences.Has(AccountKeys.Id))
        {
            return;
        }

        using var http = BackendConnection.CreateHttp(ServerAddress);
        var account = new BackendConnection(http).Send(Operations.CreateAccount).GetAwaiter().GetResult();
        Preferences.Set(AccountKeys.Id, account.Id);
        Credentials.Set(AccountKeys.Secret, account.Secret);
    }

    private bool Eventually(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += World.FrameSeconds)
        {
            if (waited >= seconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    private void StepBy(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
        Log.ThrowOnErrors();
        WatchTheFader(seconds);
        if (Time.Frame % 30 == 0)
        {
            CheckLabels();
        }

        viewer?.Show(World);

        // A viewer makes the player's world current to draw it, but a step leaves the world in front current, and so must it.
        World.Front.MakeCurrent();
    }
}
