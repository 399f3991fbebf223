namespace Stonecrown.Server.Relay;

/// <summary>A batch on its way to Redis, with a bit for each audience in it.</summary>
internal sealed record Saying(RelayPlayer Player, byte[] Batch, int Audiences, TaskCompletionSource Said);
