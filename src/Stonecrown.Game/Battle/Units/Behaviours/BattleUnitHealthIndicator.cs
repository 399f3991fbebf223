/*
 * Hides a unit's health bar by switching off its own node.
 */
namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class BattleUnitHealthIndicator : Component
{
    public void HideHealthBar() => Node.Active = false;
}
