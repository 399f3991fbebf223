/*
 * Checks what Windows shows of the game's program: its icon, its names and version, and its
 * statement about display scaling. One test plays the build step that renames the program in its
 * own properties, by running the real MSBuild target on a copy of the game's assembly. Another
 * compares the stored icon with a fresh drawing, and the last gives the check a program with no
 * resources. Running them needs the dotnet command and the repository's own files.
 */
using System.Diagnostics;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Testing;
using Stonecrown.Workbench.Platforms;

namespace Stonecrown.Workbench.Tests;

public sealed class ProgramLooksTests
{
    /// <summary>
    /// The Windows program takes its resources from the game's assembly, which every build compiles as a Windows file, and
    /// the build then names the program itself as the original file. Both are played here on a copy of the assembly.
    /// </summary>
    [Fact]
    public void TheWindowsProgramShowsTheGamesIconNameAndScaleAndNamesItselfAsTheOriginalFile()
    {
        using var folder = new TemporaryFolder();
        var program = folder.File("apphost.exe");
        // The target rewrites the file in place, so it must work on a copy. The assembly is used
        // by this very process.
        File.Copy(typeof(GameWindow).Assembly.Location, program);
        Assert.Equal(
            ["Stonecrown.Desktop.exe names itself wrongly in its properties: OriginalFilename is \"Stonecrown.Desktop.dll\", not \"Stonecrown.Desktop.exe\""],
            Faults(program));

        // The project holds nothing but the import, so the target runs without building the game.
        File.WriteAllText(folder.File("name.proj"), $"""<Project><Import Project="{Repository.Path("tools", "ProgramFile", "ProgramFile.targets")}" /></Project>""");
        // A real build would set these properties itself; here they are handed over. The path
        // points the target at the copy.
        string[] arguments =
        [
            "msbuild", folder.File("name.proj"), "-t:NameProgramFile", "-nologo", "-v:quiet", $"-p:AppHostIntermediatePath={program}",
            "-p:UseAppHost=true", "-p:_NativeExecutableExtension=.exe", "-p:AssemblyName=Stonecrown.Desktop",
        ];
        using (var build = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!)
        {
            // The output is read to its end before the wait. The other way round, a full pipe
            // would block the child while this process waits for it.
            var said = build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            Assert.True(build.ExitCode == 0, said);
        }

        Assert.Empty(Faults(program));
        // The product version is expected with three parts, so the assembly's fourth is cut off.
        // It also shows that the resources can still be read after the rewriting.
        Assert.Equal(typeof(GameWindow).Assembly.GetName().Version!.ToString(3), PortableResources.Read(program)!.VersionTexts["ProductVersion"]);
    }

    /// <summary>The icon file is kept in the repository, so that the Windows build needs no drawing of its own.</summary>
    [Fact]
    public void TheProgramsIconIsTheWindowsIconAsItIsDrawnNow()
    {
        var drawn = ProgramIcon.Draw();
        Assert.True(drawn.SequenceEqual(File.ReadAllBytes(ProgramIcon.File)), $"{ProgramIcon.File} is not the icon that assets/icons/{ProgramIcon.Drawing}.svg draws now: ./dev icon draws it afresh.");
        // The first assertion covers the file in the repository, this one the icon compiled into
        // the assembly.
        Assert.Equal(ProgramIcon.Sizes, PortableResources.Read(typeof(GameWindow).Assembly.Location)!.IconSizes);
    }

    [Fact]
    public void AProgramWithoutResourcesIsToldWhatItLacks()
    {
        using var folder = new TemporaryFolder();
        // The smallest file that passes for a Windows program: the two signatures and the offset
        // 0x80 at 0x3C that joins them. All else is zero, so it points to no resources.
        var header = new byte[512];
        (header[0], header[1], header[0x80], header[0x81]) = ((byte)'M', (byte)'Z', (byte)'P', (byte)'E');
        header[0x3C] = 0x80;
        File.WriteAllBytes(folder.File("Stonecrown.Desktop.exe"), header);
        Assert.Equal(
            [
                "Stonecrown.Desktop.exe has no icon of its own at 16, 24, 32, 48, 256 pixels: Explorer would show a blank one",
                "Stonecrown.Desktop.exe names itself wrongly in its properties: CompanyName is \"\", not \"Stonecrown\"; ProductName is \"\", not \"Stonecrown\"; FileDescription is \"\", not \"Stonecrown\"; OriginalFilename is \"\", not \"Stonecrown.Desktop.exe\"",
                "Stonecrown.Desktop.exe does not say in its manifest that it draws at each screen's own scale: a scaled display would blur it",
            ],
            ProgramLooks.Check(folder.Path, "win-x64").Where(finding => finding.IsFault).Select(finding => finding.Line));
        // The same folder gives no findings for Linux, where these looks are not checked.
        Assert.Empty(ProgramLooks.Check(folder.Path, "linux-x64"));
    }

    private static List<string> Faults(string program) =>
        [.. ProgramLooks.Check(PortableResources.Read(program)).Where(finding => finding.IsFault).Select(finding => finding.Line)];
}
