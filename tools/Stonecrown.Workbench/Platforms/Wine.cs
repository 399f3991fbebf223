using System.Diagnostics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// A Windows of its own in the temporary folder: a fresh Wine prefix, with a user whose folders are as a new Windows
/// account's. Its programs draw on the X display that the workbench has, and Wine's OpenGL is that display's Mesa.
/// </summary>
internal sealed class Wine
{
    private const string Loader = "/usr/lib/wine/wine64";
    private const string Server = "/usr/lib/wine/wineserver64";

    private Wine(string prefix) => Prefix = prefix;

    public string Prefix { get; }

    /// <summary>%LOCALAPPDATA% of the prefix's user, as the workbench sees it.</summary>
    public string LocalAppData => Path.Combine(Prefix, "drive_c", "users", Environment.UserName, "AppData", "Local");

    /// <summary>The prefix's user's documents, as the workbench sees them.</summary>
    public string Documents => Path.Combine(Prefix, "drive_c", "users", Environment.UserName, "Documents");

    /// <summary>How a program in the prefix names a path under its drive C.</summary>
    public string WindowsPath(string path) => @"C:\" + Path.GetRelativePath(Path.Combine(Prefix, "drive_c"), path).Replace('/', '\\');

    /// <summary>Makes the prefix and waits until Wine has set it up.</summary>
    public static Wine Make()
    {
        Packages.Install("wine64", "wine");
        var wine = new Wine(Directory.CreateTempSubdirectory("stonecrown-wine-").FullName);
        var init = wine.Start("wineboot", "--init");

        // Wine would offer to fetch its own .NET and browser for the prefix, which nothing here needs and no one can answer.
        // Only the set-up goes without them: the loader needs its own mscoree to load the game's assemblies.
        init.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        using var boot = Process.Start(init)!;
        boot.WaitForExit();
        return boot.ExitCode == 0 && Directory.Exists(wine.LocalAppData)
            ? wine
            : throw new InvalidOperationException($"wineboot could not make a prefix in {wine.Prefix}: it ended with {boot.ExitCode}.");
    }

    /// <summary>Runs a Windows program in the prefix.</summary>
    public ProcessStartInfo Start(string program, params string[] arguments) => InPrefix(new ProcessStartInfo(Loader, [program, .. arguments]));

    /// <summary>Ends whatever still runs in the prefix, and removes it unless it is to be kept.</summary>
    public void Close(bool keep)
    {
        using (var server = Process.Start(InPrefix(new ProcessStartInfo(Server, ["--kill"])))!)
        {
            server.WaitForExit();
        }

        if (!keep)
        {
            Directory.Delete(Prefix, recursive: true);
        }
    }

    private ProcessStartInfo InPrefix(ProcessStartInfo start)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";

        // Wine cannot give .NET memory that is mapped writable and executable by turns. The game sees that it runs under
        // Wine and starts itself again with the setting that stops it, which is what these runs must show.
        start.Environment.Remove("DOTNET_EnableWriteXorExecute");
        return start;
    }
}
