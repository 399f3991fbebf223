namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class BattleUnitSelector : Component
{
    /// <summary>A player is still holding this unit.</summary>
    public bool IsSelected { get; set; }
}
