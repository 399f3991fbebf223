namespace Stonecrown.Game;

/// <summary>The director of a squad battle.</summary>
/// <remarks>The squad battle is not part of this game: no scene holds one, so no building stands on its map and nothing is sent.</remarks>
public sealed partial class Dereda : Component, ISingleton
{
    /// <summary>Sends the squad that the player picked, or else the nearest, against a tapped building.</summary>
    public void SendSquadAgainst(BuildingSelector building) { }
}
