namespace Stonecrown.Game;

/// <remarks>Not built yet: the card hand, pickups and dragon powers.</remarks>
public sealed partial class PVPGameManager
{
    /// <summary>Switches the drag object on and marks the card's slot in the hand.</summary>
    public void BeginCardDrag(int scrollIdx)
    {
        // Not built yet.
    }

    public void SpawnBattleUnitPickup(int playerID, Vector3 spawnPos, int value)
    {
        // Not built yet.
    }

    public void ApplyDeployDragonPower(int playerID, int powerUp, int dragonSkin, Vector3 spawnPos, float radius)
    {
        // Not built yet.
    }

    public void ApplyEndDragonPower(ePowerUps powerUp, int affectedPlayerID)
    {
        // Not built yet.
    }
}
