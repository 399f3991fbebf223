namespace Stonecrown.Server.Tests;

/// <summary>A test that runs PostgreSQL of its own, which it does where tools/with-postgres says that PostgreSQL is installed.</summary>
public sealed class NeedsPostgresAttribute : FactAttribute
{
    public NeedsPostgresAttribute()
    {
        if (string.IsNullOrEmpty(OnEveryDatabaseAttribute.Postgres))
        {
            Skip = "PostgreSQL runs only under tools/with-postgres.";
        }
    }
}
