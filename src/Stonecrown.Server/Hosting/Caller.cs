namespace Stonecrown.Server.Hosting;

/// <param name="Id">The account whose session came with the request; empty for the operations that need none.</param>
/// <param name="Address">The network address that the request came from.</param>
internal readonly record struct Caller(string Id, string Address);
