namespace Stonecrown.Engine.Mathematics;

/// <summary>The world is left-handed: y is up and, looking along +z, +x is to the right.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The same direction at length 1; zero stays zero.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>The point seen from above: x and z.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>Blends with <paramref name="t"/> held between 0 and 1; <c>Vector3.Lerp</c> extrapolates.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Saturate(t);

        public static Vector3 Approach(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>The unsigned angle between two directions, in degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.ToDegrees;

        /// <summary>Turns one vector into the other along an arc, blending their lengths.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.Between(from, to), Maths.Saturate(t));
            var direction = from == Vector3.Zero ? to.Normalized : turn.Rotate(from.Normalized);
            return direction * Maths.Blend(from.Length(), to.Length(), t);
        }

        /// <inheritdoc cref="Maths.Damp"/>
        public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Maths.Damp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Maths.Damp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Maths.Damp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }
}
