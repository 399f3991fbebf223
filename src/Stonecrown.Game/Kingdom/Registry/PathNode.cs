namespace Stonecrown.Game.Kingdom.Registry;

/// <summary>A point of a path, and whether the step into it was diagonal.</summary>
public readonly record struct PathNode(Vector3 _node, bool _diagonal = false);
