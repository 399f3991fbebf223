using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Stores;

/// <summary>
/// An owner-only file that survives a pulled plug: it is replaced whole and atomically, the copy before it is kept, and a
/// copy that cannot be read is set aside under another name rather than overwritten.
/// </summary>
public sealed class DurableFile
{
    private readonly string _path;
    private readonly IFileSteps _steps;

    public DurableFile(string path)
        : this(path, SystemFileSteps.Instance)
    {
    }

    internal DurableFile(string path, IFileSteps steps) => (_path, _steps) = (path, steps);

    private string PreviousPath => _path + ".previous";

    /// <summary>The newest copy that <paramref name="parse"/> accepts by not returning null.</summary>
    public T? Read<T>(Func<byte[], T?> parse) where T : class => Read(_path, parse) ?? Read(PreviousPath, parse);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        var draft = _path + ".draft";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        // Until the folder is synced, a power cut may bring back the old file under the name, or no file at all.
        _steps.Move(draft, _path, File.Exists(_path) ? PreviousPath : null);
        _steps.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(_path))!);
    }

    /// <summary>Drops the earlier copy, for content that must really be gone.</summary>
    public void ForgetPrevious() => File.Delete(PreviousPath);

    private static T? Read<T>(string copy, Func<byte[], T?> parse) where T : class
    {
        if (!File.Exists(copy))
        {
            return null;
        }

        // A file that cannot even be opened may be perfectly good, so that failure stops the game instead.
        var content = parse(File.ReadAllBytes(copy));
        if (content is null)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{copy}.unreadable{number}").First(name => !File.Exists(name));
            File.Move(copy, aside);
            Log.Warning($"{copy} could not be read and was kept as {aside}.");
        }

        return content;
    }
}
