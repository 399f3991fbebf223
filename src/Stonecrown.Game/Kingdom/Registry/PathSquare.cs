using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Kingdom.Registry;

/// <summary>A paving tile.</summary>
public sealed class PathSquare : PooledObject;
