namespace Stonecrown.Engine.Mathematics;

/// <summary>Scalar helpers. Angles are in degrees throughout the engine.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> this never throws: with crossed bounds the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Saturate(float value) => Clamp(value, 0f, 1f);

    /// <summary>Blends with <paramref name="t"/> held between 0 and 1; <see cref="float.Lerp"/> extrapolates.</summary>
    public static float Blend(float from, float to, float t) => from + (to - from) * Saturate(t);

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0f : Saturate((value - from) / (to - from));

    public static float Approach(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(1f, target - current) * maxStep;

    /// <summary>Wraps into the range from 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 up to <paramref name="length"/> and back down as <paramref name="value"/> grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The shortest turn from one heading to another, between -180 and 180.</summary>
    public static float AngleBetween(float from, float to)
    {
        var turn = Wrap(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>The S-curve 3t² - 2t³.</summary>
    public static float Smooth(float t)
    {
        t = Saturate(t);
        return t * t * (3f - 2f * t);
    }

    public static float SinDegrees(float degrees) => MathF.Sin(degrees * ToRadians);

    public static float CosDegrees(float degrees) => MathF.Cos(degrees * ToRadians);

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> and never overshoots.</summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = current - target;
        var push = (velocity + omega * offset) * deltaTime;
        var remaining = (offset + push) * decay;
        if (remaining * offset < 0f)
        {
            velocity = 0f;
            return target;
        }

        velocity = (velocity - omega * push) * decay;
        return target + remaining;
    }

    public static float DampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        Damp(current, current + AngleBetween(current, target), ref velocity, smoothTime, deltaTime);
}
