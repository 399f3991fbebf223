using System.Reflection;
using Xunit.Sdk;

namespace Stonecrown.Server.Tests;

/// <summary>Runs a theory on one server and, under <c>tools/with-postgres tools/with-redis</c>, across two servers too.</summary>
public sealed class OnEveryRelayAttribute : DataAttribute
{
    public static string? Redis => Environment.GetEnvironmentVariable("STONECROWN_TEST_REDIS");

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        string.IsNullOrEmpty(Redis) || string.IsNullOrEmpty(OnEveryDatabaseAttribute.Postgres)
            ? [[RelaySetup.OneServer]]
            : [[RelaySetup.OneServer], [RelaySetup.TwoServers]];
}
