namespace Stonecrown.Engine.Core;

internal sealed class TimeState
{
    /// <summary>After a long stall the game skips ahead in real time only, rather than run hundreds of physics steps.</summary>
    private const float LongestFrame = 1f / 3f;

    public float Scale { get; set; } = 1f;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public int Frame { get; private set; }

    public bool InPhysicsStep { get; set; }

    public void Skip(float realSeconds) => RealNow += realSeconds;

    public void BeginFrame(float realSeconds)
    {
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestFrame) * Scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }
}
