namespace Stonecrown.Server.Tests;

/// <summary>A test of servers that share their rooms, which is skipped unless a PostgreSQL and a Redis are given.</summary>
public sealed class AcrossServersFactAttribute : FactAttribute
{
    public AcrossServersFactAttribute()
    {
        if (new OnEveryRelayAttribute().GetData(null!).Count() < 2)
        {
            Skip = "Run it under tools/with-postgres tools/with-redis.";
        }
    }
}
