/*
 * Fills a data folder with rival kingdoms by running a server on it inside this process, its clock
 * a day behind, and seeding through that server's address.
 */
using System.CommandLine;
using Stonecrown.Journeys;
using Stonecrown.Server;
using Stonecrown.Testing;

namespace Stonecrown.Workbench;

internal sealed class SeedCommand : ICommand
{
    public Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "A stopped server's data folder. The built-in server's is \"server\" in the profile." };
        var command = new Command("seed", "Fill a test server with rival kingdoms to visit and raid.") { folder };
        command.SetAction(parsed => Seed(parsed.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>
    /// The returned number becomes the command's exit code: 0 once seeded, 1 on a refusal. Other
    /// exceptions, a failed server start included, pass through uncaught.
    /// </summary>
    private static int Seed(string folder)
    {
        using var server = GameServer.StartEmbedded(folder, new Yesterday()).GetAwaiter().GetResult();
        using var world = new TestWorld();
        try
        {
            Rivals.Seed(server.Address);
        }
        catch (Protocol.BackendException refusal)
        {
            Console.Error.WriteLine($"The server refused a rival; has it been seeded before? {refusal.Message}");
            return 1;
        }

        Console.WriteLine($"Seeded {Rivals.Names.Count} rivals in {folder}");
        return 0;
    }

    /// <summary>Only a kingdom whose owner has been away for a while can be raided.</summary>
    private sealed class Yesterday : TimeProvider
    {
        /// <summary>
        /// Noon today reads as noon yesterday. Local time follows, being derived from this, while
        /// elapsed-time stamps stay real.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(-1);
    }
}
