namespace Stonecrown.Server.Tests;

public enum RelaySetup
{
    OneServer,

    /// <summary>Two servers that share a PostgreSQL database and a Redis, with the players of each room on different servers.</summary>
    TwoServers,
}
