using System.Reflection;
using Xunit.Sdk;

namespace Stonecrown.Server.Tests;

/// <summary>Runs a theory on SQLite and, under <c>tools/with-postgres</c>, on PostgreSQL too.</summary>
public sealed class OnEveryDatabaseAttribute : DataAttribute
{
    public static string? Postgres => Environment.GetEnvironmentVariable("STONECROWN_TEST_POSTGRES");

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        string.IsNullOrEmpty(Postgres) ? [[Storage.Sqlite]] : [[Storage.Sqlite], [Storage.Postgres]];
}
