using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Stonecrown.Engine.Stores;

/// <summary>
/// What each system offers to make a rename durable. A Unix syncs the folder after the rename. Windows can't open a folder for that,
/// so there each rename is made write-through instead, which returns only once the rename is on disk; its folder sync has nothing left to do.
/// </summary>
internal sealed partial class SystemFileSteps : IFileSteps
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;
    private const int FullSync = 51;
    private const uint ReplaceExisting = 0x1, WriteThrough = 0x8;

    public static readonly SystemFileSteps Instance = new();

    public void Move(string draft, string path, string? previous)
    {
        if (OperatingSystem.IsWindows())
        {
            if (previous is not null)
            {
                // Between the two renames there is no file under the name, and readers fall back to the previous copy.
                MoveWritingThrough(path, previous);
            }

            MoveWritingThrough(draft, path);
        }
        else if (previous is null)
        {
            File.Move(draft, path);
        }
        else
        {
            File.Replace(draft, path, previous);
        }
    }

    public void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw Failure($"The folder {folder} could not be opened to sync it");
        }

        try
        {
            // On macOS only a full sync reaches the disk itself rather than its cache.
            var synced = (OperatingSystem.IsMacOS() && Control(handle, FullSync) == 0) || Sync(handle) == 0;

            // Some file systems have nothing to sync in a folder and say so; any other refusal may have lost the rename.
            if (!synced && Marshal.GetLastPInvokeError() != InvalidArgument)
            {
                throw Failure($"The folder {folder} could not be synced");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static void MoveWritingThrough(string from, string to)
    {
        if (!MoveFileEx(from, to, ReplaceExisting | WriteThrough))
        {
            throw Failure($"{from} could not be renamed to {to}");
        }
    }

    private static IOException Failure(string what) => new($"{what}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int handle, int command);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, uint flags);
}
