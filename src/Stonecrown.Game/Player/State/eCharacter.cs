namespace Stonecrown.Game.Player.State;

/// <summary>The kinds of worker. The names are also the cost keys of the Buildings sheet.</summary>
public enum eCharacter
{
    Builders,
    Dwarves,
    Mages,
    Soldiers,
}
