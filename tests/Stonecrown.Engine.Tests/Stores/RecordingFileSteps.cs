using Stonecrown.Engine.Stores;

namespace Stonecrown.Engine.Tests;

/// <summary>Takes each step on the real disk, and writes down what the draft and the folder held as it was taken.</summary>
internal sealed class RecordingFileSteps : IFileSteps
{
    public List<string> Steps { get; } = [];

    public void Move(string draft, string path, string? previous)
    {
        Steps.Add($"move {Path.GetFileName(draft)} ({File.ReadAllText(draft)}) to {Path.GetFileName(path)}, keeping {Path.GetFileName(previous) ?? "nothing"}");
        SystemFileSteps.Instance.Move(draft, path, previous);
    }

    public void SyncFolder(string folder)
    {
        Steps.Add($"sync the folder of {string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName).Order())}");
        SystemFileSteps.Instance.SyncFolder(folder);
    }
}
