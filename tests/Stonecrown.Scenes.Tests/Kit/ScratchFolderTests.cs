/*
 * Checks that clearing a temporary root removes the leftover folders of dead games and spares the
 * rest, inside a root of its own that is deleted at the end even if an assertion fails.
 */
using System.Diagnostics;

namespace Stonecrown.Scenes.Tests;

public sealed class ScratchFolderTests
{
    [Fact]
    public void AStartClearsTheFoldersOfGamesThatDiedWithAWorldApartOpenAndKeepsTheLivingOnes()
    {
        var root = Directory.CreateTempSubdirectory("stonecrown-scratch-test-").FullName;
        try
        {
            // A process that has already exited supplies an id with no running game behind it, so
            // the folder named after it counts as abandoned.
            using var dead = Process.Start(new ProcessStartInfo("sh", ["-c", "exit 0"]))!;
            dead.WaitForExit();
            var killed = Path.Combine(root, $"stonecrown-apart-{dead.Id}-0123abcd");
            Directory.CreateDirectory(Path.Combine(killed, "preferences"));
            File.WriteAllText(Path.Combine(killed, "preferences", "kit.json"), "{}");
            var ours = ScratchFolders.Make(root);
            // The next two names carry no process id, so age decides: the new one stays and the
            // one last written two days ago goes.
            var freshOlder = Directory.CreateDirectory(Path.Combine(root, "stonecrown-apart-k3x9q1")).FullName;
            var staleOlder = Directory.CreateDirectory(Path.Combine(root, "stonecrown-apart-m2z8r4")).FullName;
            Directory.SetLastWriteTimeUtc(staleOlder, DateTime.UtcNow.AddDays(-2));
            var stranger = Directory.CreateDirectory(Path.Combine(root, "another-game-1")).FullName;

            Assert.StartsWith($"stonecrown-apart-{Environment.ProcessId}-", Path.GetFileName(ours), StringComparison.Ordinal);
            Assert.Equal(2, ScratchFolders.ClearLeftovers(root));
            Assert.Equal(
                new[] { ours, freshOlder, stranger }.Order(StringComparer.Ordinal),
                Directory.GetDirectories(root).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
