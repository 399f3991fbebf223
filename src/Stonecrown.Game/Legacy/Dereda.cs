namespace Stonecrown.Game;

/// <summary>The director of a squad battle.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class Dereda : Component, ISingleton
{
    /// <summary>Sends the squad that the player picked, or else the nearest, against a tapped building.</summary>
    public void SendSquadAgainst(BuildingSelector building) { }
}
