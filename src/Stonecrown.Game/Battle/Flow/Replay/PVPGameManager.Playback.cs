namespace Stonecrown.Game;

/// <remarks>Not built yet: watching a replay.</remarks>
public sealed partial class PVPGameManager
{
    public Node? m_GUIBattleFinishedReplayPanel { get; set; }

    /// <summary>Varies where the replay's camera starts its round.</summary>
    public int m_CameraTickOffset { get; private set; }

    public void UpdateBattleReplayGame(float fUpdateTime)
    {
        // Not built yet. Its end buttons need UpdateLeaving.
    }
}
