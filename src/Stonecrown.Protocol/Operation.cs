namespace Stonecrown.Protocol;

/// <summary>One thing that the backend does: a JSON request posted to <paramref name="Path"/>, answered by a JSON reply.</summary>
public sealed record Operation<TRequest, TReply>(string Path, bool NeedsSession = true);
