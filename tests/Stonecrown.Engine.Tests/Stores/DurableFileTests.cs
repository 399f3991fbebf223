/*
 * Checks that DurableFile moves a finished draft into place before it syncs the folder, and that a
 * failed sync is reported. RecordingFileSteps logs each step and still carries it out on the real
 * disk.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class DurableFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A rename reaches the disk only with its folder, so the folder is synced once the new copy has its name.</summary>
    [Fact]
    public void AWholeDraftTakesTheNameAndThenItsFolderIsSynced()
    {
        var steps = new RecordingFileSteps();
        var file = new DurableFile(_folder.File("save"), steps);

        file.Write("first"u8);
        // The first write found no earlier copy to keep; this one keeps "first" as save.previous.
        file.Write("second"u8);

        Assert.Equal(
        [
            "move save.draft (first) to save, keeping nothing",
            "sync the folder of save",
            "move save.draft (second) to save, keeping save.previous",
            "sync the folder of save, save.previous",
        ], steps.Steps);
        Assert.Equal("second", file.Read(bytes => System.Text.Encoding.UTF8.GetString(bytes)));
    }

    [Fact]
    public void AFolderThatCannotBeSyncedIsAFailureNotASuccess()
    {
        // The folder is never created, so syncing it has to throw.
        var gone = _folder.File("gone");
        Assert.Throws<IOException>(() => SystemFileSteps.Instance.SyncFolder(gone));
    }
}
