namespace Stonecrown.Engine.Tree;

/// <summary>A singleton on a top-level node that outlives scenes. The first is kept, and a later one's node is destroyed unseen.</summary>
public interface IPersistentSingleton : ISingleton;
