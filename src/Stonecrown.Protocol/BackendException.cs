namespace Stonecrown.Protocol;

/// <summary>A refusal: thrown by the server's handlers, and again on the client when its reply arrives.</summary>
public sealed class BackendException(BackendErrorKind kind, string description) : Exception(description)
{
    public BackendError Error { get; } = new(kind, description);
}
