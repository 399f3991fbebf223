/*
 * Asks dpkg which of the named packages are absent and, only if some are, refreshes apt's lists
 * and installs those; a failed command throws, so no install follows a failed update.
 */
using System.Diagnostics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>Debian's packages that a verb needs and a fresh machine may lack, installed as test.sh installs its own.</summary>
internal static class Packages
{
    public static void Install(params string[] names)
    {
        var missing = names.Where(name => !IsInstalled(name)).ToArray();
        if (missing.Length == 0)
        {
            return;
        }

        Console.WriteLine($"Installing {string.Join(", ", missing)}");
        var asRoot = Environment.UserName == "root" ? [] : new[] { "sudo" };
        Run([.. asRoot, "apt-get", "update", "-qq"]);
        // Set through env, after sudo, because sudo usually clears the caller's environment.
        Run([.. asRoot, "env", "DEBIAN_FRONTEND=noninteractive", "apt-get", "install", "-qq", "-y", "--no-install-recommends", .. missing]);
    }

    private static bool IsInstalled(string name)
    {
        var query = new ProcessStartInfo("dpkg-query", ["-W", "-f", "${Status}", name]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(query)!;
        var status = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A removed package whose settings remain reads "deinstall ok config-files", and an
        // unknown name prints nothing here, so both count as missing.
        return status.Contains("ok installed", StringComparison.Ordinal);
    }

    private static void Run(string[] command)
    {
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        // Drained before the wait, since a full pipe would block the command for ever; its errors
        // still reach the console.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} failed with {process.ExitCode}.");
        }
    }
}
