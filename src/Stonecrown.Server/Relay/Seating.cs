/*
 * Tells how seeking a seat ended; SharedLobby answers NoMatch for a failed Redis call too.
 */
namespace Stonecrown.Server.Relay;

internal enum Seating
{
    Seated,
    NoMatch,
    AlreadySeated,
}
