/*
 * Adds a turn by degrees to Vector2, converting to radians for the rotation matrix.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Foundation.Cameras;

public static class Vector2Extension
{
    /// <summary>Turns anticlockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees) => Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Maths.ToRadians));
}
