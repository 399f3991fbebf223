namespace Stonecrown.Engine.Tree;

/// <summary>
/// Marks a component that publishes itself as it is created; the last created wins. The class then has
/// <c>Instance</c>, for callers that cannot work without it, and <c>Current</c>, which is null while there is none.
/// </summary>
public interface ISingleton;
