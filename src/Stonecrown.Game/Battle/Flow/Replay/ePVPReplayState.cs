/*
 * Decides whether PVPReplayManager logs events, feeds logged ones or does neither.
 */
namespace Stonecrown.Game.Battle.Flow.Replay;

public enum ePVPReplayState
{
    Inactive,
    Recording,
    Playback,
}
