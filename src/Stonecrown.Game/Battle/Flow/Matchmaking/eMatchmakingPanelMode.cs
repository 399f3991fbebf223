namespace Stonecrown.Game;

public enum eMatchmakingPanelMode
{
    Idle,
    Connecting,
    JoiningRoom,
    WaitingForFullRoom,
    Error,
}
