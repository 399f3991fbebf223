/*
 * Starts the server from its settings and keeps it running until a stop signal arrives. Arguments
 * that ServerCommandLine answers are printed and end the process before any settings are read. The
 * exit code is 0 after an answer or an orderly stop, and 1 after one of the failures caught below.
 */
using System.Data.Common;
using System.Security.Cryptography;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Stonecrown.Server.Hosting;

namespace Stonecrown.Server;

internal static class Program
{
    private static async Task<int> Main(string[] arguments)
    {
        if (ServerCommandLine.Answer(arguments) is { } answer)
        {
            Console.WriteLine(answer);
            return 0;
        }

        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
        try
        {
            var settings = new ServerSettings();
            // The command line is added last, so it overrides the environment. An unknown setting
            // throws InvalidOperationException, which is caught below.
            new ConfigurationBuilder().AddEnvironmentVariables("STONECROWN_SERVER_").AddCommandLine(arguments).Build()
                .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);

            // Disposed when the wait ends, before the logger factory that it uses.
            await using var server = await GameServer.Start(settings, logs: logs);
            Console.WriteLine($"Stonecrown is listening on {server.Address}");
            await StopSignal.Wait();
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DbException or CryptographicException
            or InvalidOperationException or FormatException or ArgumentException or StackExchange.Redis.RedisException)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }
}
