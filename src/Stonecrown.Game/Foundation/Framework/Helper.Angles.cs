/*
 * Wraps angles in degrees by at most one full turn, then clamps them where a window is given.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Foundation.Framework;

public static partial class Helper
{
    /// <summary>
    /// One turn only: 190 becomes -170, but 600 becomes 240 and stays outside.
    /// </summary>
    public static float RestrictInnerAngle(float angle) => TurnOnceInto(angle, -180f, 180f);

    /// <summary>Holds an angle within a window round another, which stays in one piece when it straddles 180.</summary>
    public static float RestrictAngleBetween(float currentAngle, float angle, float firstAmount, float secondAmount)
    {
        static float Signed(float heading) => heading <= -180f ? heading + 360f : RestrictInnerAngle(heading);

        var (low, high) = (Signed(currentAngle + firstAmount), Signed(currentAngle + secondAmount));
        // Round 170 with -20 and 20, low is 150 and high -170, so high becomes 190; an angle of
        // -175 then turns to 185 and is kept.
        if (high < low)
        {
            high += 360f;
        }

        return Maths.Clamp(TurnOnceInto(angle, high - 360f, low + 360f), low, high);
    }

    private static float TurnOnceInto(float angle, float low, float high) => angle < low ? angle + 360f : angle > high ? angle - 360f : angle;
}
