namespace Stonecrown.Game;

public enum eMatchmakingMode
{
    Idle,
    Connecting,
    Connected,
    JoiningRoom,
    WaitingForFullRoom,
    PVPSceneActive = 7,
}
