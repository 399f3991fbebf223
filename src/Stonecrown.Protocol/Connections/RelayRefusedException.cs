using System.Net;

namespace Stonecrown.Protocol.Connections;

/// <summary>The relay answered the connection with a refusal and said why: its message is the server's own reason.</summary>
public sealed class RelayRefusedException(HttpStatusCode status, BackendError reason) : HttpRequestException(reason.Description, null, status)
{
    public BackendError Reason { get; } = reason;
}
