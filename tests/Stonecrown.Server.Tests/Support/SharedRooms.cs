namespace Stonecrown.Server.Tests;

/// <summary>
/// The tests whose servers share their rooms through one Redis. Its rooms' keys are the same for every test, so a room left
/// waiting by one test would seat a player that another test expects to find nothing: they take their turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SharedRooms
{
    public const string Name = "Rooms shared through one Redis";
}
