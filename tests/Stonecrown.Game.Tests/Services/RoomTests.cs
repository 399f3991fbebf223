/*
 * Plays a master and a guest against one real server to check remote calls, spawning, scene
 * loading, permissions and lost connections. Each Client has its own world and account, and its
 * figures and listener write what reaches them into Heard. Network, Scene and Match work on the
 * current world, so code for one side has to go through that client's Do, Get or Ask. Messages
 * move when worlds are stepped: Settle flushes what has been sent, and PlayUntil steps both sides
 * until a condition holds. Most battle tests begin with StartBattle, which brings both clients
 * into one scene with empty lists.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Networking.Transport;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Services.Client;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

/// <summary>Two worlds that take turns on one thread, playing through the real relay.</summary>
public sealed class RoomTests : IDisposable
{
    private readonly LocalServer _server = new();
    private readonly Client _master;
    private readonly Client _guest;

    public RoomTests() => (_master, _guest) = (new Client(_server), new Client(_server));

    public void Dispose()
    {
        // The worlds go before the server they are connected to, and the server deletes its folder
        // last.
        _master.Game.Dispose();
        _guest.Game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void CallsReachTheirTargetsInOrderAndKnowTheirSender()
    {
        StartBattle();
        _master.Do(() =>
        {
            foreach (var target in new[] { CallTarget.AllViaServer, CallTarget.Others, CallTarget.All, CallTarget.Master })
            {
                Match.Call(nameof(Figure.Chat), target, $"{target}");
            }
        });
        // All and Master run on the sender at once, but AllViaServer has to travel to the server
        // and back first.
        Assert.Equal(["All from 1", "Master from 1"], _master.Heard);
        _guest.Do(() => Match.Call(nameof(Figure.Chat), CallTarget.Master, "Command"));
        Settle();

        // The guest's call may arrive anywhere among the master's own, so only lines from seat 1
        // are compared for order.
        Assert.Equal(["All from 1", "Master from 1", "AllViaServer from 1"], _master.Heard.Where(line => line.EndsWith('1')));
        Assert.Contains("Command from 2", _master.Heard);
        Assert.Equal(["AllViaServer from 1", "Others from 1", "All from 1"], _guest.Heard);
    }

    [Fact]
    public void AGuestsBattleSoundIsHeardOnceOnBothSidesWhenItComesBack()
    {
        StartBattle();
        // The sound lasts 600 seconds, so it is still playing when both sides are checked.
        var roar = new Sound("Roar", 600f, () => []);
        var (there, here) = (_master.Get(AddSoundPlayer), _guest.Get(AddSoundPlayer));

        _guest.Do(() => here.PlaySound("ROAR", 1f, true));
        // The guest stays silent until its call returns. Playing it here as well would make the
        // sound double on its own side.
        Assert.Empty(here.FXAudioSource!.Playing);
        Settle();

        Assert.Equal([roar], _guest.Get(() => here.FXAudioSource.Playing));
        Assert.Equal([roar], _master.Get(() => there.FXAudioSource!.Playing));

        // Get runs this in the chosen client's world, so Match finds that client's node.
        SoundFXManager AddSoundPlayer() => Match.Node.Add(
            new SoundFXManager { SoundList = [roar], FXAudioSource = Match.Node.Add(new SoundSource()), FXAmbientAudioSource = new() });
    }

    [Fact]
    public void ArgumentsKeepTheirTypesAndOneCanBeAWholeReplay()
    {
        StartBattle();
        _master.Do(() =>
        {
            // The text is 800,000 bytes in UTF-8, so it also tests a very large message.
            Match.Call(nameof(Figure.Broadcast), CallTarget.Others, new string('é', 400_000), new Vector3(1, 2, 3), DayOfWeek.Friday);
            // An int does not pass for the float parameter, and Figure declares no remote call
            // named DestroyNow. Both fail at the caller, so the guest hears just the first call.
            Assert.Throws<ArgumentException>(() => Match.Call(nameof(Figure.Command), CallTarget.Others, 1));
            Assert.Throws<ArgumentException>(() => Match.Call(nameof(Figure.DestroyNow), CallTarget.Others));
        });
        Settle();
        Assert.Equal([$"400000 {new Vector3(1, 2, 3)} Friday"], _guest.Heard);
    }

    [Fact]
    public void ASpawnedFigureArrivesWithItsStateFollowsSmoothlyAndGoes()
    {
        StartBattle();
        var original = _master.Get(() => Network.Spawn("Figure", new Vector3(30, 7, 64), Quaternion.FromYaw(90)));
        // Health is set before the world steps again, so it travels with the spawn and is in place
        // when the twin's OnStart copies it to HealthAtStart.
        original.Require<Figure>().Health = 80;
        Settle();
        var twin = _guest.Get(() => Scene.Find("Figure(Clone)"))!;
        Assert.Equal((80, new Vector3(30, 7, 64)), (twin.Require<Figure>().HealthAtStart, twin.Position));
        Assert.Equal(original.Require<NetworkLink>().Id, twin.Require<NetworkLink>().Id);
        Assert.InRange(twin.Require<NetworkLink>().Id, 1, short.MaxValue);

        _master.Do(() => (original.Position, original.Rotation) = (new Vector3(36, 7, 64), Quaternion.FromYaw(180)));
        original.Require<Figure>().Health = 55;
        PlayUntil(() => twin.Position.X > 30f);
        // The twin has begun to move but has not jumped to 36, which shows that the position is
        // eased.
        Assert.True(twin.Position.X < 32f);
        // A yaw of 180 degrees makes the figure face along negative Z.
        PlayUntil(() => twin.Position.X > 35.99f && Vector3.Distance(twin.Forward, -Vector3.UnitZ) < 0.03f);
        Assert.Equal(55, twin.Require<Figure>().Health);

        _master.Do(original.Destroy);
        PlayUntil(() => twin.IsDestroyed);
    }

    [Fact]
    public void AGuestsForgeriesChangeNothing()
    {
        StartBattle();
        // The master owns this figure and the guest owns the player below, so the guest's rights
        // can be tried on both.
        var figure = _master.Get(() => Network.Spawn("Figure", default, Quaternion.Identity)).Require<NetworkLink>();
        var player = _guest.Get(() => Network.Spawn("Player", default, Quaternion.Identity)).Require<NetworkLink>();
        Settle();
        // The id is split into its low and high byte to build raw messages about the master's
        // figure.
        var (low, high) = ((byte)figure.Id, (byte)(figure.Id >> 8));
        byte[][] forgeries =
        [
            [2, low, high],
            [3, low, high, 14, 9, 0, 0, 0, .. new byte[10]],
            [4, 6, .. "Battle"u8, 9],
            [0, low, high, 10, .. "DestroyNow"u8],
            [0, low],
            [77],
        ];
        _guest.Do(() =>
        {
            Match.Call(nameof(Figure.Broadcast), CallTarget.Others, "I won", Vector3.Zero, DayOfWeek.Monday);
            Match.Call(nameof(Figure.Command), CallTarget.Master, 1f);
            Match.Call(nameof(Figure.Chat), CallTarget.Master, new string('x', 1000));
            player.Call(nameof(Figure.Command), CallTarget.Master, float.NaN);
            // This is the one request that must succeed: the guest owns the player and the number
            // is finite. It proves that the others were dropped for what they were and not because
            // the link was broken.
            player.Call(nameof(Figure.Command), CallTarget.Master, 2f);
            Network.Spawn("Figure", default, Quaternion.Identity);
            Network.Spawn("Player", default, Quaternion.Identity);
            World.Current.Service<IRoomTransport>().Send([.. forgeries.Select(bytes => new RoomMessage(Audience.Others, bytes))]);
        });
        Settle();

        Assert.Equal(["Command 2"], _master.Heard);
        // The list holds the scene's own link and the two spawned above, so neither extra spawn
        // reached the master.
        Assert.Equal([1, figure.Id, player.Id], _master.Get(() => Scene.All<NetworkLink>().Select(link => link.Id).ToList()));
        Assert.Equal(0, figure.Node.Require<Figure>().Health);
        // Six refused calls and spawns and six raw messages make twelve dropped lines.
        Assert.Equal(12, _master.Game.Log.Lines.Count(line => line.StartsWith("Dropped", StringComparison.Ordinal)));
    }

    [Fact]
    public void MessagesWaitWhileTheGuestLoadsEvenOnASlowLine()
    {
        // StartBattle would wait until the guest had loaded the scene, but here the call must be
        // sent before that.
        Meet();
        _guest.Game.World.DelayRelay(0.15f);
        _master.Do(() => Network.LoadScene("Battle"));
        // The step lets the master's own scene load, so that Match exists when the call is made.
        _master.Game.Step();
        _master.Do(() => Match.Call(nameof(Figure.Chat), CallTarget.Others, "Early"));
        _master.Game.Step(3);
        _guest.Game.Step(8);
        // The guest is still in its unnamed first scene, so the call has no target there yet and
        // must be kept.
        Assert.Equal("", _guest.Get(() => Scene.Current.Name));

        PlayUntil(() => _guest.Heard.Contains("Early from 1"));
    }

    [Fact]
    public void ALateGuestCatchesUpAndInheritsTheRoomWhenTheMasterGoes()
    {
        _master.Ask(() => Network.CreateRoom("band", 0));
        _master.Do(() => Network.LoadScene("Battle"));
        // The master enters the battle and spawns before the guest joins, so the guest has to
        // learn of both from the room.
        _master.Game.Step();
        _master.Do(() => Network.Spawn("Figure", default, Quaternion.Identity));
        _master.Game.Step(10);
        _guest.Ask(() => Network.JoinRandomRoom("band", 0));
        PlayUntil(() => _guest.Get(() => Scene.Find("Figure(Clone)")) is not null);
        _guest.Heard.Clear();

        // The call is made just before the disconnect and still has to be delivered.
        _master.Do(() => Match.Call(nameof(Figure.Chat), CallTarget.Others, "Farewell"));
        _master.Do(Network.Disconnect);
        PlayUntil(() => _guest.Heard.Count == 3);

        Assert.Equal("ClosedByPlayer", _master.Heard[^1]);
        // The new master is announced before the old one leaves, and the leaving player still
        // reports IsMaster, which is why the last line reads "Master left".
        Assert.Equal(["Farewell from 1", "Master is 2", "Master left"], _guest.Heard);
        // The scene's Match passes to the new master, while the figure spawned by the old one goes
        // with it.
        Assert.True(_guest.Get(() => Network.IsMaster && Match.IsMine && Scene.Find("Figure(Clone)") is null));
    }

    [Fact]
    public void ASearchThatWasCalledOffIsNotAnswered()
    {
        // Do does not step the world, so the room is left before any answer can arrive. A late
        // answer would add "Joined" to the list.
        _master.Do(() => Network.CreateRoom("band", 0));
        _master.Do(Network.LeaveRoom);
        _master.Ask(() => Network.JoinRandomRoom("band", 0));
        Assert.Equal(["Connected", "No room"], _master.Heard);
    }

    [Fact]
    public void EachWayOfLosingTheRelayHasItsCause()
    {
        // A day is enough for the sessions to expire. The master can still connect again, while
        // the guest, which has logged out, is refused.
        _server.Clock.Advance(TimeSpan.FromDays(1));
        _master.Do(Network.Disconnect);
        _master.Ask(() => Network.Connect("1", "With an expired session"));
        _guest.Do(Network.Disconnect);
        _guest.Do(() => BackendClient.Current.LogOut());
        _guest.Ask(() => Network.Connect("1", "Without a session"));
        Assert.Equal(["Connected", "ClosedByPlayer", "SessionRefused"], _guest.Heard);

        _server.Stop();
        PlayUntil(() => !_master.Get(() => Network.IsConnected));
        // Ask requires the request to be accepted even though the server is gone; the failure
        // arrives later through the listener.
        _master.Ask(() => Network.Connect("1", "Too late"));
        Assert.Equal(["Connected", "ClosedByPlayer", "Connected", "ConnectionLost", "CouldNotConnect"], _master.Heard);
    }

    /// <summary>
    /// The lookup runs anew on each use and finds the node of whichever world is current, so use it
    /// inside Do or Get.
    /// </summary>
    private static NetworkLink Match => Scene.Find("Match")!.Require<NetworkLink>();

    private void Meet()
    {
        _master.Ask(() => Network.CreateRoom("band", 0));
        _guest.Ask(() => Network.JoinRandomRoom("band", 0));
        // The two sides learn of the join at different times, so both are waited for.
        PlayUntil(() => _master.Get(() => Network.Players.Count) == 2 && _guest.Get(() => Network.InRoom));
    }

    private void StartBattle()
    {
        Meet();
        _master.Do(() => Network.LoadScene("Battle"));
        PlayUntil(() => _guest.Get(() => Scene.Current.Name) == "Battle");
        // This drops the lines from connecting and joining, so tests can compare whole lists.
        _master.Heard.Clear();
        _guest.Heard.Clear();
    }

    /// <summary>Once a client's own call has come back, so has everything that the server took in before it.</summary>
    private void Settle()
    {
        // The master's turn sends its calls, the guest's turn receives them and sends its own, and
        // the master's second turn receives those.
        foreach (var client in new[] { _master, _guest, _master })
        {
            client.Do(() => Match.Call(nameof(Figure.Ping), CallTarget.AllViaServer));
            client.Game.Step(4);
        }
    }

    private void PlayUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            // The limit turns an endless wait into a failed test, and the sleep below gives the
            // server real time to answer.
            Assert.True(frame < 10_000, "It never happened.");
            _master.Game.Step();
            _guest.Game.Step();
            Thread.Sleep(1);
        }
    }

    private sealed class Client
    {
        public Client(LocalServer server)
        {
            // The templates are factories, so each spawn gets a fresh node, and they all write
            // into this client's Heard.
            var content = new Catalogue();
            content.AddTemplate("Figure", () => new Node { new NetworkLink(), new Figure(Heard), new PlacementSync() });
            content.AddTemplate("Player", () => new Node { new NetworkLink { IsPlayerObject = true }, new Figure(Heard) });
            content.Add("Battle", new SceneRecipe(() => [new Node("Match") { new NetworkLink(sceneId: 1), new Figure(Heard) }]));
            Game = server.NewPlayer(content);
            // The listener has to survive the change to the battle scene, or later room events
            // would go unheard.
            Game.Add(new Listener(Heard)).Node.OutlivesScenes = true;
            Network.FollowMasterTo("Battle");
            Ask(() => Network.Connect("1", "Nick"));
        }

        public TestWorld Game { get; }

        public List<string> Heard { get; } = [];

        public void Do(Action action)
        {
            Game.World.MakeCurrent();
            action();
        }

        public T Get<T>(Func<T> read)
        {
            Game.World.MakeCurrent();
            return read();
        }

        public void Ask(Func<bool> request)
        {
            // The request is made in this client's world and must be accepted; one step then lets
            // the answer arrive.
            Assert.True(Get(request));
            Game.Step();
        }
    }

    private sealed class Listener(List<string> heard) : Component, IRoomListener
    {
        public void OnConnected() => heard.Add("Connected");

        public void OnDisconnected(DisconnectCause cause, string reason) => heard.Add($"{cause}");

        public void OnRoomJoined() => heard.Add("Joined");

        public void OnNoRoomFound(string reason) => heard.Add("No room");

        public void OnPlayerLeft(RoomPlayer player) => heard.Add(player.IsMaster ? "Master left" : "Guest left");

        public void OnMasterChanged(RoomPlayer master) => heard.Add($"Master is {master.Seat}");
    }

    private sealed class Figure(List<string> heard) : Component, IObserved
    {
        public int Health;

        public int HealthAtStart { get; private set; }

        /// <summary>
        /// Health is passed by reference, so the owner's value can be written into the twin's
        /// field.
        /// </summary>
        public void Observe(WireStream stream) => stream.Sync(ref Health);

        [RemoteCall]
        public void Broadcast(string text, Vector3 point, DayOfWeek day) => heard.Add($"{text.Length} {point} {day}");

        /// <summary>
        /// The guest may call this on its own player but not on Match, which belongs to the master.
        /// </summary>
        [RemoteCall(Callers.Owner)]
        public void Command(float amount) => heard.Add($"Command {amount}");

        /// <summary>
        /// Callers pass just the text; the sender is filled in on arrival, so a message cannot name
        /// another player as its source.
        /// </summary>
        [RemoteCall(Callers.Anyone)]
        public void Chat(string text, RoomPlayer sender) => heard.Add($"{text} from {sender.Seat}");

        /// <summary>
        /// The body is empty because Settle needs nothing but the round trip.
        /// </summary>
        [RemoteCall(Callers.Anyone)]
        public void Ping()
        {
        }

        protected override void OnStart() => HealthAtStart = Health;
    }
}
