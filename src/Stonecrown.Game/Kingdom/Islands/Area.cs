namespace Stonecrown.Game;

/// <summary>An island's rectangle of ground, as x and z.</summary>
/// <remarks>Not built yet: only the bounds.</remarks>
public sealed record Area(Vector2 MinBound, Vector2 MaxBound);
