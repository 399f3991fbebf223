using System.Text;

namespace Stonecrown.Game.Services.Client;

/// <summary>A web request on its way, and then its reply.</summary>
public sealed class Download
{
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status; 0 when no whole reply came, as when a download was cut off.</summary>
    public int Status { get; private set; }

    /// <summary>Null after a success. Set for a transport failure and for an HTTP error alike.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal void Finish(int status, byte[] bytes, string? error) => (IsDone, Status, Bytes, Error) = (true, status, bytes, error);
}
