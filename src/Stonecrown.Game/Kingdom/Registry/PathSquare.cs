namespace Stonecrown.Game;

/// <summary>A paving tile.</summary>
public sealed class PathSquare : PooledObject;
