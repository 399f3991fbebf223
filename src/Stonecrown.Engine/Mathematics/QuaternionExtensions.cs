namespace Stonecrown.Engine.Mathematics;

public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Roll about z, then pitch about x (positive looks down), then yaw about y (positive turns right), in degrees.</summary>
        public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion FromYaw(float yaw) => Quaternion.Around(Vector3.UnitY, yaw);

        public static Quaternion Around(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The upright rotation whose +z points along <paramref name="direction"/>; no rotation for a zero direction.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z + 0f), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0f);

        /// <summary>The shortest rotation that carries one direction onto another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
            {
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            }

            return Quaternion.Around(axis, Vector3.Angle(from, to));
        }

        /// <summary>The angle between two rotations, in degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Maths.ToDegrees;

        /// <summary>A spherical blend with <paramref name="t"/> held between 0 and 1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Saturate(t));

        public static Quaternion Approach(Quaternion current, Quaternion target, float maxDegrees) =>
            Quaternion.Angle(current, target) is var angle && angle > maxDegrees ? Quaternion.Slerp(current, target, maxDegrees / angle) : target;

        /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
        public Vector3 Angles
        {
            get
            {
                var forward = rotation.Rotate(Vector3.UnitZ);
                var right = rotation.Rotate(Vector3.UnitX);
                var level = forward.XZ.Length();
                var vertical = level < 1e-4f;
                var yaw = vertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
                var roll = vertical ? 0f : MathF.Atan2(right.Y, rotation.Rotate(Vector3.UnitY).Y);
                return new Vector3(Heading(MathF.Atan2(-forward.Y, level)), Heading(yaw), Heading(roll));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    // Rounding noise just below zero must read as 0, not as 359.9999.
    private static float Heading(float radians) => radians * Maths.ToDegrees is var degrees && degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
}
