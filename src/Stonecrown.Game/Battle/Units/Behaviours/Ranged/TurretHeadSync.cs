/*
 * Carries the rotation of a turret's head between clients: the writing side sends it in Observe,
 * and the reading side stores it for OnFrame to turn the head towards at a limited speed.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>Turns a turret's head on the other client, where no tick does.</summary>
public sealed class TurretHeadSync(Node head) : Component, IObserved
{
    private const float DegreesPerSecond = 400f;

    /// <summary>
    /// Null until a usable rotation arrives, so on the writing side OnFrame leaves the head alone.
    /// </summary>
    private Quaternion? _received;

    public void Observe(WireStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Write(head.Rotation);
        }
        else if (stream.ReadRotation() is var rotation && rotation.LengthSquared() is > 0.5f and < 2f)
        {
            // Zero or NaN input fails the length test above, which keeps the last good rotation
            // and spares Normalize a division by zero.
            _received = Quaternion.Normalize(rotation);
        }
    }

    protected override void OnFrame()
    {
        if (_received is { } rotation)
        {
            head.Rotation = Quaternion.Approach(head.Rotation, rotation, DegreesPerSecond * Time.Delta);
        }
    }
}
