/*
 * Resolves paths against the checkout's root, found once by climbing from the running binary's
 * folder to the nearest one holding Stonecrown.slnx.
 */
namespace Stonecrown.Workbench;

/// <summary>The checkout that the workbench was built in.</summary>
internal static class Repository
{
    /// <summary>
    /// A failed search reaches callers wrapped in a TypeInitializationException.
    /// </summary>
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Path(params string[] steps) => System.IO.Path.Combine([Root, .. steps]);

    private static string FindRoot(DirectoryInfo folder) => File.Exists(System.IO.Path.Combine(folder.FullName, "Stonecrown.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The workbench runs from a checkout of the game."));
}
