/*
 * Answers each report of a death with a fixed false or zero, and keeps no count.
 */
namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class BattleUnitDeadTracker : Component, ISingleton
{
    public bool UpdateDeathCount(eBattleUnit type) => false;

    public int CPUUpdateDeathCount(eBattleUnit type) => 0;

    public bool UpdateDeathCountNetwork(eBattleUnit type, int playerID) => false;
}
