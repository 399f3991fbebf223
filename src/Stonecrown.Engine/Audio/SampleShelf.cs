using System.Buffers;
using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Stonecrown.Engine.Audio;

/// <summary>
/// Sounds' samples kept in files from one run of a build to the next, so that a returning player's game reads them instead of
/// synthesising them again: a piece of music takes seconds of a core and several times its own size in scratch to make. Each
/// file names the build that made it, and one from another build, or damaged, is passed over and made again.
/// </summary>
public sealed class SampleShelf
{
    private const string Extension = ".samples";

    private static readonly byte[] Magic = "SCSAMPL1"u8.ToArray();

    private readonly string _folder;
    private readonly byte[] _build;

    /// <param name="folder">A folder whose files may be thrown away at any time, made when the first sound is kept.</param>
    /// <param name="build">Tells apart builds whose synthesis could differ, such as the identities of the assemblies that synthesise.</param>
    public SampleShelf(string folder, string build)
    {
        _folder = Path.GetFullPath(folder);
        _build = SHA256.HashData(Encoding.UTF8.GetBytes(build));
    }

    /// <summary>
    /// The samples kept for a sound by this build, or null where there are none that fit it. They are mapped from the file rather
    /// than read, so only the stretches that are played take memory, and the system may drop them again when it needs the room.
    /// </summary>
    public ReadOnlyMemory<short>? TryTake(Sound sound)
    {
        if (!BitConverter.IsLittleEndian)
        {
            return null;
        }

        var path = PathFor(sound);
        try
        {
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
            {
                var header = new byte[HeaderBytes];
                file.ReadExactly(header);
                if (!header.AsSpan().SequenceEqual(Header(sound)) || file.Length != HeaderBytes + (long)SampleCount(sound) * sizeof(short))
                {
                    return null;
                }
            }

            return MappedSamples.Of(path, HeaderBytes, SampleCount(sound)).Memory;
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps a sound's samples for the next run. The file is written whole under another name first, so a game that stops halfway
    /// leaves either the old file or the new one. A shelf that cannot be written to only means the sound is made again.
    /// </summary>
    public void Keep(Sound sound, ReadOnlySpan<short> samples)
    {
        if (!BitConverter.IsLittleEndian || samples.Length != SampleCount(sound))
        {
            return;
        }

        var path = PathFor(sound);
        var writing = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.new";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(writing, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(Header(sound));
                file.Write(MemoryMarshal.AsBytes(samples));
            }

            File.Move(writing, path, overwrite: true);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(writing);
            }
            catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
            {
                // Left for the next write under the same name, which replaces it.
            }
        }
    }

    private static int HeaderBytes => Magic.Length + SHA256.HashSizeInBytes + 2 * sizeof(int) + SHA256.HashSizeInBytes;

    private static int SampleCount(Sound sound) => sound.Frames * sound.Channels;

    /// <summary>A sound's name may hold anything, so the file is named by its fingerprint, which its header repeats in full.</summary>
    private string PathFor(Sound sound) =>
        Path.Combine(_folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sound.Name)), 0, 12) + Extension);

    private byte[] Header(Sound sound)
    {
        var header = new byte[HeaderBytes];
        var rest = header.AsSpan();
        Magic.CopyTo(rest);
        rest = rest[Magic.Length..];
        _build.CopyTo(rest);
        rest = rest[_build.Length..];
        BinaryPrimitives.WriteInt32LittleEndian(rest, sound.Frames);
        BinaryPrimitives.WriteInt32LittleEndian(rest[sizeof(int)..], sound.Channels);
        SHA256.HashData(Encoding.UTF8.GetBytes(sound.Name), rest[(2 * sizeof(int))..]);
        return header;
    }

    /// <summary>
    /// A file's samples seen in place. Kept for as long as the sound that plays them, which is as long as the game runs. Files are
    /// only ever replaced whole, by a rename, so what is mapped never changes under it.
    /// </summary>
    private sealed unsafe class MappedSamples : MemoryManager<short>
    {
        private readonly MemoryMappedFile _file;
        private readonly MemoryMappedViewAccessor _view;
        private readonly short* _first;
        private readonly int _count;

        private MappedSamples(MemoryMappedFile file, MemoryMappedViewAccessor view, short* first, int count)
        {
            _file = file;
            _view = view;
            _first = first;
            _count = count;
        }

        public static MappedSamples Of(string path, long offset, int count)
        {
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            try
            {
                var view = file.CreateViewAccessor(offset, (long)count * sizeof(short), MemoryMappedFileAccess.Read);
                byte* start = null;
                view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
                return new(file, view, (short*)(start + view.PointerOffset), count);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }

        public override Span<short> GetSpan() => new(_first, _count);

        public override MemoryHandle Pin(int elementIndex = 0) => new(_first + elementIndex);

        public override void Unpin()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _view.SafeMemoryMappedViewHandle.ReleasePointer();
                _view.Dispose();
                _file.Dispose();
            }
        }
    }
}
