/*
 * Tells SetPanelMode whether to show the connecting panel, the error or neither.
 */
namespace Stonecrown.Game.Battle.Flow.Matchmaking;

public enum eMatchmakingPanelMode
{
    Idle,
    Connecting,
    JoiningRoom,
    WaitingForFullRoom,
    Error,
}
