/*
 * Picks the kind of database that a test server runs on.
 */
namespace Stonecrown.Server.Tests;

public enum Storage
{
    Sqlite,
    Postgres,
}
