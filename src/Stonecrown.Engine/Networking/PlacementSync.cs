using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

/// <summary>Makes the twin of a networked node glide after its position and rotation in the world.</summary>
public sealed class PlacementSync : Component, IObserved
{
    /// <summary>Positions travel as shorts, which reach 512 units from the origin.</summary>
    private const float StepsPerUnit = 64f;

    private const float StepsPerRotationPart = 127f;

    /// <summary>A little longer than the wait for the next state, so that a late one doesn't make the figure stop and start.</summary>
    private const float GlideSeconds = Network.StateSeconds * 1.5f;

    private (Vector3 Position, Quaternion Rotation) _from;
    private (Vector3 Position, Quaternion Rotation)? _to;
    private float _progress = 1f;

    public void Observe(WireStream stream)
    {
        if (stream.IsWriting)
        {
            Write(stream, Node.Position, Node.Rotation);
            return;
        }

        var position = new Vector3(stream.ReadShort(), stream.ReadShort(), stream.ReadShort()) / StepsPerUnit;
        var turn = new Quaternion((sbyte)stream.ReadByte(), (sbyte)stream.ReadByte(), (sbyte)stream.ReadByte(), (sbyte)stream.ReadByte());
        var rotation = turn == Quaternion.Zero ? Quaternion.Identity : Quaternion.Normalize(turn);
        if (_to is null)
        {
            (Node.Position, Node.Rotation) = (position, rotation);
        }

        (_from, _to, _progress) = ((Node.Position, Node.Rotation), (position, rotation), 0f);
    }

    protected override void OnFrame()
    {
        if (_to is { } to && _progress < 1f)
        {
            _progress = MathF.Min(1f, _progress + Time.RealDelta / GlideSeconds);
            Node.Position = Vector3.Lerp(_from.Position, to.Position, _progress);
            Node.Rotation = Quaternion.Slerp(_from.Rotation, to.Rotation, _progress);
        }
    }

    private static void Write(WireStream stream, Vector3 position, Quaternion rotation)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            stream.Write(short.CreateSaturating(MathF.Round(position[axis] * StepsPerUnit)));
        }

        for (var part = 0; part < 4; part++)
        {
            stream.Write((byte)sbyte.CreateSaturating(MathF.Round(rotation[part] * StepsPerRotationPart)));
        }
    }
}
