using System.ComponentModel;
using System.Diagnostics;

namespace Stonecrown.Desktop.Secrets;

/// <summary>One run of a keyring's command-line tool. Secrets go in by standard input, since any user can read a command line.</summary>
internal sealed record ToolRun(string Tool, int ExitCode, string Output, string Complaint)
{
    /// <summary>Long enough for the player to type the keyring's password.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <exception cref="IOException">The tool is missing or never finished.</exception>
    public static ToolRun Of(string tool, string[] arguments, string input = "")
    {
        try
        {
            var start = new ProcessStartInfo(tool, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var (output, complaint) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            process.StandardInput.Write(input);
            process.StandardInput.Close();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                throw new IOException($"{tool} did not finish.");
            }

            return new ToolRun(tool, process.ExitCode, output.Result.Trim(), complaint.Result.Trim());
        }
        catch (Win32Exception missing)
        {
            throw new IOException($"{tool} could not be run.", missing);
        }
    }

    /// <summary>Leaves out what the tool said, which may quote what it was given.</summary>
    public string OutputOrThrow() => ExitCode == 0 ? Output : throw new IOException($"The keyring refused: {Tool} ended with {ExitCode}.");
}
