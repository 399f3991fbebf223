using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

/// <summary>
/// Ties a node to its twin on the other client: it carries calls and the state of the node's <see cref="IObserved"/> components.
/// When the master destroys a node that it spawned, the twin goes too.
/// </summary>
public sealed class NetworkLink : Component
{
    public const int LastSceneId = 999;

    private readonly int _sceneId;

    /// <summary>For a template, which gets its id from <see cref="Network.Spawn"/>.</summary>
    public NetworkLink()
    {
    }

    /// <summary>For a node that the scene builds on both clients. It belongs to whoever is master.</summary>
    public NetworkLink(int sceneId)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sceneId, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sceneId, LastSceneId);
        Id = _sceneId = sceneId;
    }

    /// <summary>The same on both clients, and small enough for a short. It is 0 on a copy that was not spawned for the room.</summary>
    public int Id { get; private set; }

    /// <summary>Marks a template that stands for a player. It is the only thing that a guest may spawn, and only once.</summary>
    public bool IsPlayerObject { get; init; }

    public RoomPlayer? Owner => _sceneId != 0 ? Network.Session.Room?.Master : Spawner;

    public bool IsMine => Owner is { IsLocal: true };

    internal RoomPlayer? Spawner { get; private set; }

    /// <summary>Runs the <see cref="RemoteCallAttribute"/> method of that name on this node and its twin. Outside a room nothing happens.</summary>
    /// <exception cref="ArgumentException">The node has no such method, or the arguments don't fit it.</exception>
    public void Call(string method, CallTarget target, params ReadOnlySpan<object> arguments) =>
        Network.Session.Room?.Call(this, method, target, arguments);

    internal void Bind(int id, RoomPlayer spawner) => (Id, Spawner) = (id, spawner);

    internal void Observe(WireStream stream)
    {
        for (var i = 0; i < Node.Components.Count; i++)
        {
            (Node.Components[i] as IObserved)?.Observe(stream);
        }
    }

    protected override void OnCreate()
    {
        if (_sceneId != 0)
        {
            Network.Session.SceneLinks[_sceneId] = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Spawner is not null)
        {
            Network.Session.Room?.Forget(this);
        }
        else if (_sceneId != 0 && ReferenceEquals(Network.Session.SceneLinks.GetValueOrDefault(_sceneId), this))
        {
            Network.Session.SceneLinks.Remove(_sceneId);
        }
    }
}
