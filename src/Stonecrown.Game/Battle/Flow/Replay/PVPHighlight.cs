namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>A few seconds of a replay that are worth showing.</summary>
public sealed record PVPHighlight(int startTick, int tickDuration, ePVPReplayCameraType cameraType, Vector3 actionPos);
