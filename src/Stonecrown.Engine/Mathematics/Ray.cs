namespace Stonecrown.Engine.Mathematics;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Always of length 1.</summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at <paramref name="height"/>, or null when it points away from it.</summary>
    public Vector3? AtHeight(float height) => (height - Origin.Y) / Direction.Y is >= 0f and < float.PositiveInfinity and var distance ? At(distance) : null;
}
