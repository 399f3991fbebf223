/*
 * Checks the order of file operations when a server key is generated: the draft is moved into
 * place, then the folder is synced. Steps records each operation and passes it on to the real file
 * system, so the resulting file can be read too.
 */
using Stonecrown.Server.Identity;
using Stonecrown.Testing;

namespace Stonecrown.Server.Tests;

public sealed class KeyFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AGeneratedKeyIsMovedIntoPlaceAndThenItsFolderIsSynced()
    {
        var steps = new Steps();
        ServerKeys.Load(new ServerSettings { DataFolder = _folder.Path }, steps);

        Assert.Equal(["move server.key.new to server.key", "sync the folder of server.key"], steps.Taken);
        Assert.Equal(44, File.ReadAllText(_folder.File("server.key")).Length);
    }

    private sealed class Steps : Engine.Stores.IFileSteps
    {
        public List<string> Taken { get; } = [];

        public void Move(string draft, string path, string? previous)
        {
            Taken.Add($"move {Path.GetFileName(draft)} to {Path.GetFileName(path)}");
            Engine.Stores.SystemFileSteps.Instance.Move(draft, path, previous);
        }

        public void SyncFolder(string folder)
        {
            // Listing the folder at this moment proves that the move is done and no draft remains.
            Taken.Add($"sync the folder of {string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName))}");
            Engine.Stores.SystemFileSteps.Instance.SyncFolder(folder);
        }
    }
}
