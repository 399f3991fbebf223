/*
 * Collects the room's outgoing messages in an outbox and hands them over in batches. Spawns,
 * calls, scene changes and despawns are queued as they happen, and EndFrame adds object states at
 * a slower or equal beat of their own and tells whether a batch is due. TakeBatch then empties the
 * outbox in the order in which it was filled, adding each spawned object's state at that moment.
 * The tables of players and spawned objects are shared with the rest of the class, and ids must be
 * bound before a message names them.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking.Transport;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

internal sealed partial class Room
{
    /// <summary>Keeps rounding from putting off what is due exactly now until the next frame.</summary>
    private const float Leeway = 0.001f;

    /// <summary>A spawn waits here with its link, so that its first state can be added as the batch leaves.</summary>
    private readonly List<(Audience To, WireStream Message, NetworkLink? Spawned)> _outbox = [];
    /// <summary>
    /// Scratch space for StateOf, reused for each object, so one result must be copied before the
    /// next is asked for.
    /// </summary>
    private readonly WireStream _state = new();
    private float _sinceBatch;
    private float _sinceStates;
    private int _spawnCount;

    /// <summary>
    /// EnterScene has to come first, because AnnounceScene sends whatever _sharedScene holds. The
    /// serial starts at 1 for the first scene and, being a byte, goes from 255 round to 0.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!Local.IsMaster)
        {
            throw new InvalidOperationException("Only the master loads a scene for the room.");
        }

        EnterScene(name, (byte)((_sharedScene?.Serial ?? 0) + 1));
        AnnounceScene();
    }

    /// <summary>
    /// Position and rotation go into the message now, but the object's state only in TakeBatch, so
    /// what the game sets up on the returned node before then still travels with the spawn.
    /// </summary>
    public Node Spawn(string template, Vector3 position, Quaternion rotation)
    {
        var link = Build(template, NextFreeId(), Local, position, rotation);
        AnnounceSpawn(link, template);
        return Scene.Add(link.Node);
    }

    /// <summary>A spawned node has been destroyed on this client.</summary>
    public void Forget(NetworkLink link)
    {
        // The order of the tests matters: a link whose spawner is not in this room must not touch
        // the table, and Remove has already taken out what it destroys, so that sends no despawn.
        // The entry goes whoever owns the object; the message needs both IsMine and the master.
        if (_players.Contains(link.Spawner!) && _spawned.Remove(link.Id) && link.IsMine && Local.IsMaster)
        {
            Queue(Audience.Others, MessageKind.Despawn).Write((short)link.Id);
        }
    }

    /// <summary>
    /// Writes the call once and uses the same bytes for the line and for this client. All goes to
    /// the others and runs here at once, AllViaServer is only sent, and a call to the master made
    /// by the master runs here without being sent.
    /// </summary>
    public void Call(NetworkLink link, string name, CallTarget target, ReadOnlySpan<object> arguments)
    {
        var (_, method) = RemoteMethod.Find(link.Node, name) ?? throw new ArgumentException($"{link.Node} has no remote call {name}.");
        var message = new WireStream();
        message.Write((byte)MessageKind.Call);
        message.Write((short)link.Id);
        message.Write(name);
        method.WriteArguments(message, arguments);

        var isOwnCommand = target == CallTarget.Master && Local.IsMaster;
        if (!isOwnCommand)
        {
            var to = target switch { CallTarget.Master => Audience.Master, CallTarget.AllViaServer => Audience.Everybody, _ => Audience.Others };
            // Queued before the call runs here, so that messages which the called method queues
            // come after this one.
            _outbox.Add((to, message, null));
        }

        if (isOwnCommand || target == CallTarget.All)
        {
            Receive(Local.Seat, message.Written);
        }
    }

    /// <returns>Whether a batch is due.</returns>
    public bool EndFrame()
    {
        // Only TakeBatch resets this clock, so a batch stays due frame after frame until it is
        // taken.
        _sinceBatch += Time.RealDelta;
        _sinceStates += Time.RealDelta;
        var statesDue = _sinceStates >= Network.StateSeconds - Leeway;
        if (statesDue)
        {
            _sinceStates = 0f;
            QueueStates();
        }

        return statesDue || _sinceBatch >= Network.BatchSeconds - Leeway;
    }

    public List<RoomMessage> TakeBatch()
    {
        _sinceBatch = 0f;
        List<RoomMessage> batch = [];
        // Counts by index because Observe runs inside the loop: a message that it queues joins
        // this batch, where a foreach would throw.
        for (var i = 0; i < _outbox.Count; i++)
        {
            var (to, message, spawned) = _outbox[i];
            if (spawned != null)
            {
                // Must precede the reading of Written, whose view does not grow with later writes.
                // A state that is empty still writes its length of 0, so the message keeps its
                // shape.
                message.Write(StateOf(spawned));
            }

            batch.Add(new RoomMessage(to, message.Written));
        }

        _outbox.Clear();
        return batch;
    }

    /// <summary>The relay keeps nothing, so a player who joins later hears of the scene and the objects from the one who is there.</summary>
    private void CatchNewcomerUp()
    {
        // The scene goes ahead of the objects, as the outbox keeps its order.
        AnnounceScene();
        foreach (var (link, template) in _spawned.Values.Where(spawned => spawned.Link is { IsMine: true, IsDestroyed: false }))
        {
            AnnounceSpawn(link, template);
        }
    }

    private void AnnounceScene()
    {
        if (_sharedScene is var (name, serial))
        {
            var message = Queue(Audience.Others, MessageKind.Scene);
            message.Write(name);
            message.Write(serial);
        }
    }

    private void AnnounceSpawn(NetworkLink link, string template)
    {
        var message = Queue(Audience.Others, MessageKind.Spawn, link);
        message.Write((short)link.Id);
        message.Write(template);
        message.Write(link.Node.Position);
        message.Write(link.Node.Rotation);
    }

    /// <summary>
    /// Puts the states into one message as pairs of id and block, and queues none if no object has
    /// anything to say. Two states of 12 and 20 bytes make 1 + (2 + 1 + 12) + (2 + 1 + 20) = 39
    /// bytes. The list is copied first, since Observe may change the tables behind it.
    /// </summary>
    private void QueueStates()
    {
        WireStream? message = null;
        var links = _spawned.Values.Select(spawned => spawned.Link).Concat(_session.SceneLinks.Values);
        foreach (var link in links.Where(link => link.IsMine && link.Node.ActiveInScene && !IsAboutToBeAnnounced(link)).ToList())
        {
            if (StateOf(link) is { IsEmpty: false } state)
            {
                message ??= Queue(Audience.Others, MessageKind.States);
                message.Write((short)link.Id);
                message.Write(state);
            }
        }
    }

    /// <summary>Such an object's state is taken for its spawn message, and must not be overtaken by an older one.</summary>
    private bool IsAboutToBeAnnounced(NetworkLink link) => _outbox.Exists(waiting => ReferenceEquals(waiting.Spawned, link));

    /// <summary>
    /// An object that throws is reported and counts as having no state; its half-written bytes are
    /// dropped and the other objects still get their turn.
    /// </summary>
    private ReadOnlySpan<byte> StateOf(NetworkLink link)
    {
        _state.Clear();
        try
        {
            link.Observe(_state);
        }
        catch (Exception exception)
        {
            World.Current.Report(exception, link);
            _state.Clear();
        }

        return _state.Written.Span;
    }

    /// <summary>
    /// The message is in the outbox before its body is written. That works because the outbox holds
    /// the stream itself, and its bytes are not read until TakeBatch.
    /// </summary>
    private WireStream Queue(Audience to, MessageKind kind, NetworkLink? spawned = null)
    {
        var message = new WireStream();
        message.Write((byte)kind);
        _outbox.Add((to, message, spawned));
        return message;
    }

    /// <summary>
    /// Walks round this seat's range from where the last spawn stopped, so a freed id rests until
    /// the count comes round again. The ids of both seats fit the short in which they are sent,
    /// since IdsPerSeat is half of what lies above the scene's ids.
    /// </summary>
    private int NextFreeId()
    {
        for (var tries = 0; tries < IdsPerSeat; tries++)
        {
            var id = FirstIdOf(Local) + _spawnCount++ % IdsPerSeat;
            if (FindLink(id) is null)
            {
                return id;
            }
        }

        throw new InvalidOperationException("Every network id is in use.");
    }
}
