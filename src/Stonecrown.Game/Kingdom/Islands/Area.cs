using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>An island's rectangle of ground, in (x, z), and how the camera first sees it.</summary>
/// <param name="Name">The end of its "AREANAME_" text key.</param>
/// <param name="MinBound">The corner with the lowest x and z.</param>
/// <param name="MaxBound">The opposite corner.</param>
public sealed record Area(string Name, Vector2 MinBound, Vector2 MaxBound)
{
    public Vector2 DefaultPos { get; init; }

    public Vector3 DefaultPitchYawDistance { get; init; }

    public Vector2 Centre => (MinBound + MaxBound) / 2f;

    public bool Contains(Vector3 position) => Rect.Between(MinBound, MaxBound).Contains(position.XZ);
}
