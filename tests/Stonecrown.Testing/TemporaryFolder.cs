/*
 * Owns a newly made folder in the system's temporary directory, and deletes it with its contents
 * on disposal.
 */
namespace Stonecrown.Testing;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("stonecrown-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
