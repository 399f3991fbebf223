using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

/// <summary>The room that this client is in: its players and the objects that they have spawned.</summary>
internal sealed partial class Room
{
    /// <summary>Each seat numbers its objects from a range of its own, so a spawn needs no word from the server.</summary>
    private const int IdsPerSeat = (short.MaxValue - NetworkLink.LastSceneId) / 2;

    private readonly NetworkSession _session;
    private readonly List<RoomPlayer> _players;
    private readonly Dictionary<int, SpawnedObject> _spawned = [];
    private readonly int _joinedInFrame = Time.Frame;
    private (string Name, byte Serial)? _sharedScene;
    private Scene? _sceneBeingLeft;

    /// <param name="host">The player who was there already, if any.</param>
    public Room(NetworkSession session, RoomPlayer local, RoomPlayer? host)
    {
        (_session, Local) = (session, local);
        _players = host is null ? [local] : [host, local];
        Master.IsMaster = true;
    }

    private enum MessageKind : byte
    {
        Call,
        Spawn,
        Despawn,
        States,
        Scene,
    }

    public RoomPlayer Local { get; }

    public RoomPlayer Master => _players[0];

    public IReadOnlyList<RoomPlayer> Players => _players;

    /// <summary>Messages wait while a scene loads, and for one frame after joining, in which the game takes that in.</summary>
    public bool IsHolding => _sceneBeingLeft == Scene.Current || _joinedInFrame == Time.Frame;

    public RoomPlayer Welcome(int seat, string nickname)
    {
        _players.Add(new RoomPlayer(seat, nickname, isLocal: false));
        CatchNewcomerUp();
        return _players[^1];
    }

    public RoomPlayer SeeOff(int seat)
    {
        var leaver = _players.Single(player => player.Seat == seat);
        _players.Remove(leaver);
        Master.IsMaster = true;
        foreach (var spawned in _spawned.Values.Where(spawned => spawned.Link.Spawner == leaver).ToList())
        {
            Remove(spawned.Link);
        }

        return leaver;
    }

    private static int FirstIdOf(RoomPlayer player) => NetworkLink.LastSceneId + 1 + (player.Seat - 1) * IdsPerSeat;

    private NetworkLink? FindLink(int id) => _spawned.GetValueOrDefault(id)?.Link.Alive() ?? _session.SceneLinks.GetValueOrDefault(id);

    private NetworkLink Build(string template, int id, RoomPlayer spawner, Vector3 position, Quaternion rotation)
    {
        var node = Content.Load<Template>(template).Build();
        (node.LocalPosition, node.LocalRotation) = (position, rotation);
        var link = node.Require<NetworkLink>();
        link.Bind(id, spawner);
        _spawned[id] = new SpawnedObject(link, template);
        return link;
    }

    private void Remove(NetworkLink link)
    {
        _spawned.Remove(link.Id);
        link.Node.DestroyNow();
    }

    private void EnterScene(string name, byte serial)
    {
        SceneLoader.LoadInBackground(name);
        (_sharedScene, _sceneBeingLeft) = ((name, serial), Scene.Current);
    }

    private sealed record SpawnedObject(NetworkLink Link, string Template);
}
