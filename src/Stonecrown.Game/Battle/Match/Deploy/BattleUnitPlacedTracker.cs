namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class BattleUnitPlacedTracker : Component, ISingleton
{
    public void UpdatePlacedCountNetwork(eBattleUnit type, int playerID)
    {
        // Not built yet.
    }
}
