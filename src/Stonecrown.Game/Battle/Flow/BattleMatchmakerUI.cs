namespace Stonecrown.Game;

/// <summary>The search for an opponent.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BattleMatchmakerUI : Component
{
    public void StartBattle() { }
}
