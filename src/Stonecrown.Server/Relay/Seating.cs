namespace Stonecrown.Server;

internal enum Seating
{
    Seated,
    NoMatch,
    AlreadySeated,
}
