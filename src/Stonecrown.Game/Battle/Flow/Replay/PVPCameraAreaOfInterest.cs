namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>Where the action is during one second of a replay.</summary>
public sealed record PVPCameraAreaOfInterest(Vector3 actionPos);
