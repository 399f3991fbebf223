/*
 * Checks and carries out what the other player's messages ask for. Receive wraps the payload in a
 * stream, Dispatch picks a handler by the first byte, and the handler reads the rest in the order
 * in which it was written. Demand throws InvalidDataException when a rule is broken; Receive
 * catches it, so the rest of that message is dropped and the game goes on. Effects that came
 * before the throw remain.
 */
using System.Diagnostics.CodeAnalysis;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;

namespace Stonecrown.Engine.Networking;

// The relay vouches for who sent a message and for nothing else, so every right is checked here.
internal sealed partial class Room
{
    /// <summary>A hostile player must not be able to fill the disk through the log.</summary>
    private const int WarningsPerRoom = 100;

    /// <summary>
    /// Counts every dropped message, including those past the limit, which go unlogged.
    /// </summary>
    private int _warnings;

    public void Receive(int seat, ReadOnlyMemory<byte> payload)
    {
        // Stands outside the try: a seat that isn't in the room makes Single throw to the caller
        // instead of being logged as a bad message.
        var sender = _players.Single(player => player.Seat == seat);
        try
        {
            Dispatch(new WireStream(payload, sender), sender);
        }
        catch (InvalidDataException fault)
        {
            if (_warnings++ < WarningsPerRoom)
            {
                Log.Warning($"Dropped a message from {sender}: {fault.Message}.");
            }
        }
    }

    /// <summary>
    /// The attribute tells the compiler that the condition holds afterwards, which is how
    /// ReceiveSpawn may use its pattern without a null check.
    /// </summary>
    private static void Demand([DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidDataException(complaint);
        }
    }

    private void Dispatch(WireStream message, RoomPlayer sender)
    {
        Action<WireStream, RoomPlayer> receive = (MessageKind)message.ReadByte() switch
        {
            MessageKind.Call => ReceiveCall,
            MessageKind.Spawn => ReceiveSpawn,
            MessageKind.Despawn => ReceiveDespawn,
            MessageKind.States => ReceiveStates,
            MessageKind.Scene => ReceiveScene,
            _ => throw new InvalidDataException("its kind is unknown"),
        };
        receive(message, sender);
    }

    private void ReceiveCall(WireStream message, RoomPlayer sender)
    {
        // A call may well cross its object's destruction on the way.
        if (FindLink(message.ReadShort()) is not { } link)
        {
            return;
        }

        var name = message.ReadString();
        var (component, method) = RemoteMethod.Find(link.Node, name) ?? throw new InvalidDataException("it calls no remote method");
        // Rights are checked before the arguments are read or the method runs.
        Demand(method.Obeys(sender, link), $"{name} is not theirs to call");
        method.Run(component, message);
    }

    private void ReceiveSpawn(WireStream message, RoomPlayer sender)
    {
        var (id, template, position, rotation) = (message.ReadShort(), message.ReadString(), message.ReadVector(), message.ReadRotation());
        // Each seat gives ids from its own range of IdsPerSeat, so two players can't pick the same
        // one.
        Demand(id >= FirstIdOf(sender) && id < FirstIdOf(sender) + IdsPerSeat, "the object's id is not theirs to give");
        if (FindLink(id) is not null)
        {
            return;
        }

        var pattern = Content.Find<Template>(template)?.Prototype.Get<NetworkLink>();
        // Fails for an unknown template, for one without a link, and for a link that carries a
        // scene id.
        Demand(pattern is { Id: 0 }, "it spawns no networked template");
        Demand(
            sender.IsMaster || (pattern.IsPlayerObject && !_spawned.Values.Any(spawned => spawned.Link.Spawner == sender)),
            "a guest spawns only its player, and only once");

        // Read before the node is built, so a block that can't be read leaves no half-made object
        // behind. A message that ends here has no state, and ApplyState skips the empty block.
        var state = message.IsAtEnd ? default : message.ReadBlock();
        var link = Build(template, id, sender, position, rotation);
        Scene.Add(link.Node);
        ApplyState(link, state, sender);
    }

    private void ReceiveDespawn(WireStream message, RoomPlayer sender)
    {
        Demand(sender.IsMaster, "only the master destroys objects");
        if (FindLink(message.ReadShort()) is { } link)
        {
            // A link that the scene built has no spawner, so it can't be removed this way.
            Demand(link.Spawner == sender, "the object is not theirs to destroy");
            Remove(link);
        }
    }

    private void ReceiveStates(WireStream message, RoomPlayer sender)
    {
        while (!message.IsAtEnd)
        {
            // The block is read even when the id is unknown, since that moves the stream on to the
            // next pair. An object may be gone here while its state is still on the way.
            var (id, state) = (message.ReadShort(), message.ReadBlock());
            if (FindLink(id) is { } link)
            {
                Demand(link.Owner == sender, "only its owner writes an object's state");
                ApplyState(link, state, sender);
            }
        }
    }

    private void ReceiveScene(WireStream message, RoomPlayer sender)
    {
        var scene = (Name: message.ReadString(), Serial: message.ReadByte());
        Demand(sender.IsMaster, "only the master loads scenes");
        Demand(_session.SharedScenes.Contains(scene.Name), "that scene is not shared");
        // Name and serial are compared together: after ("Arena", 3), the same pair again does
        // nothing, while ("Arena", 4) enters the scene anew.
        if (scene != _sharedScene)
        {
            EnterScene(scene.Name, scene.Serial);
        }
    }

    private static void ApplyState(NetworkLink link, ReadOnlyMemory<byte> state, RoomPlayer sender)
    {
        try
        {
            if (!state.IsEmpty)
            {
                link.Observe(new WireStream(state, sender));
            }
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            World.Current.Report(exception, link);
        }
    }
}
