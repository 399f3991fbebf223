namespace Stonecrown.Game;

/// <remarks>Not built yet: the battle's HUD.</remarks>
public sealed partial class PVPGameManager
{
    public void RpcGUIUpdateStrengthMain(int player0ID, float player0Strength, int player1ID, float player1Strength)
    {
        // Not built yet.
    }

    /// <summary>Floats a card's cost, or the opponent's card's name and level, up from where it was played.</summary>
    public void ShowPlacementLabel(PlayerController side, BattleUnitData row, Vector3 position, int level)
    {
        // Not built yet.
    }
}
