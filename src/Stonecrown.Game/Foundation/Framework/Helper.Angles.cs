using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Foundation.Framework;

public static partial class Helper
{
    /// <summary>Whether <paramref name="c"/> lies to the left of the line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static bool IsAbove(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a) > 0f;

    public static float SignedAngle(Vector3 a, Vector3 b) => Vector3.Cross(a, b).Y < 0f ? -Vector3.Angle(a, b) : Vector3.Angle(a, b);

    public static float AngleInRad(Vector3 vec1, Vector3 vec2) => MathF.Atan2(vec2.Y - vec1.Y, vec2.X - vec1.X);

    public static float AngleInDeg(Vector3 vec1, Vector3 vec2) => AngleInRad(vec1, vec2) * Maths.ToDegrees;

    public static float RestrictAngle(float angle) => TurnOnceInto(angle, -360f, 360f);

    public static float RestrictInnerAngle(float angle) => TurnOnceInto(angle, -180f, 180f);

    public static float ClampAngle(float angle, float min, float max) => Maths.Clamp(RestrictAngle(angle), min, max);

    /// <summary>Holds an angle within a window round another, which stays in one piece when it straddles 180.</summary>
    public static float RestrictAngleBetween(float currentAngle, float angle, float firstAmount, float secondAmount)
    {
        static float Signed(float heading) => heading <= -180f ? heading + 360f : RestrictInnerAngle(heading);

        var (low, high) = (Signed(currentAngle + firstAmount), Signed(currentAngle + secondAmount));
        if (high < low)
        {
            high += 360f;
        }

        return Maths.Clamp(TurnOnceInto(angle, high - 360f, low + 360f), low, high);
    }

    private static float TurnOnceInto(float angle, float low, float high) => angle < low ? angle + 360f : angle > high ? angle - 360f : angle;
}
