namespace Stonecrown.Engine.Stores;

/// <summary>The calls that put a finished draft in a file's place for good. Kept apart so that a test can see their order.</summary>
internal interface IFileSteps
{
    /// <summary>Renames <paramref name="draft"/> to <paramref name="path"/>; the file that was there becomes <paramref name="previous"/> when one is named.</summary>
    void Move(string draft, string path, string? previous);

    /// <summary>Writes the folder's entries to disk, so that a power cut cannot bring back the names that they had before.</summary>
    void SyncFolder(string folder);
}
