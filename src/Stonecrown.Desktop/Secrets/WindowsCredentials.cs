/*
 * Keeps secrets as generic entries in the Windows credential manager, called through advapi32.
 * Each operation builds its target from the service name and the entry's name, then hands the
 * native result to Succeeded, which tells a missing entry from a real failure by the last error.
 * That error must be read before another native call replaces it.
 */
using System.Runtime.InteropServices;
using System.Text;
using Stonecrown.Engine.Stores;

namespace Stonecrown.Desktop.Secrets;

internal sealed unsafe partial class WindowsCredentials : ISecretStore
{
    private const uint GenericKind = 1;
    private const uint KeptOnThisMachine = 2;
    private const int NotFound = 1168;

    public string? Find(string name)
    {
        if (!Succeeded(CredReadW(Target(name), GenericKind, 0, out var found)))
        {
            return null;
        }

        // BlobSize counts bytes, not characters. The text is decoded into a string of its own
        // before CredFree releases the memory that found points into.
        var secret = Encoding.UTF8.GetString(found->Blob, (int)found->BlobSize);
        CredFree(found);
        return secret;
    }

    public void Store(string name, string secret)
    {
        var bytes = Encoding.UTF8.GetBytes(secret);
        // The struct carries raw pointers, so the secret's bytes and the target must both stay
        // pinned until CredWriteW returns.
        fixed (byte* blob = bytes)
        {
            fixed (char* target = Target(name))
            {
                var credential = new Credential
                {
                    Kind = GenericKind,
                    Target = target,
                    Blob = blob,
                    BlobSize = (uint)bytes.Length,
                    Persistence = KeptOnThisMachine,
                };
                Succeeded(CredWriteW(&credential, 0));
            }
        }
    }

    /// <summary>
    /// Deleting an entry that does not exist passes quietly, since Succeeded only returns false for
    /// NotFound.
    /// </summary>
    public void Delete(string name) => Succeeded(CredDeleteW(Target(name), GenericKind, 0));

    private static string Target(string name) => $"{Keyring.Service}/{name}";

    /// <summary>False when there is no such entry; any other failure throws.</summary>
    private static bool Succeeded(int result) => result != 0 || Marshal.GetLastPInvokeError() == NotFound
        ? result != 0
        : throw new IOException($"The credential manager refused: {Marshal.GetLastPInvokeErrorMessage()}");

    [LibraryImport("advapi32", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int CredReadW(string target, uint kind, uint flags, out Credential* credential);

    [LibraryImport("advapi32", SetLastError = true)]
    private static partial int CredWriteW(Credential* credential, uint flags);

    [LibraryImport("advapi32", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int CredDeleteW(string target, uint kind, uint flags);

    [LibraryImport("advapi32")]
    private static partial void CredFree(Credential* credential);

    /// <summary>
    /// Windows reads and writes this memory directly, so the order and width of the fields must
    /// match its own structure. Fields that Store leaves unset go over as zero or null.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Credential
    {
        public uint Flags;
        public uint Kind;
        public char* Target;
        public char* Comment;
        public long LastWritten;
        public uint BlobSize;
        public byte* Blob;
        public uint Persistence;
        public uint AttributeCount;
        public void* Attributes;
        public char* TargetAlias;
        public char* UserName;
    }
}
