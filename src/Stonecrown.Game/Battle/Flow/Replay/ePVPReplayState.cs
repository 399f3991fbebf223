namespace Stonecrown.Game;

public enum ePVPReplayState
{
    Inactive,
    Recording,
    Playback,
}
