namespace Stonecrown.Art.Figures.Army;

/// <summary>Whose colours a unit wears, as the player at this screen sees it.</summary>
public enum Allegiance
{
    Own,
    Enemy,
}
