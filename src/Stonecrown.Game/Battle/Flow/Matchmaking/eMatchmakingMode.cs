/*
 * The steps of BattleMatchmakerUI's search, on which its OnFrame acts.
 */
namespace Stonecrown.Game.Battle.Flow.Matchmaking;

public enum eMatchmakingMode
{
    Idle,
    Connecting,
    Connected,
    JoiningRoom,
    WaitingForFullRoom,
    PVPSceneActive = 7,
}
