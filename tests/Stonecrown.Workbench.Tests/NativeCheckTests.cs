/*
 * Checks how the workbench judges the native side of a finished build: which libraries lie in it,
 * which system and processor each was built for, what it still asks of the system, and which files
 * a Windows build must not carry. The tests need no real release build. Build gathers actual Linux
 * libraries into a temporary folder, while Header writes just enough bytes to pass for a Windows
 * or macOS file. The checks then run on that folder, and their findings are compared by wording,
 * so a changed message in a check breaks the tests here too.
 */
using System.Buffers.Binary;
using Stonecrown.Testing;
using Stonecrown.Workbench.Platforms;

namespace Stonecrown.Workbench.Tests;

public sealed class NativeCheckTests
{
    /// <summary>
    /// Follows the machine's processor, because the libraries that Build copies are the machine's
    /// own. Anything other than Arm64 counts as x64.
    /// </summary>
    private static readonly string Runtime = $"linux-{(System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.Arm64 ? "arm64" : "x64")}";

    [Fact]
    public void ABuildPassesOnlyWithEveryLibraryBuiltForItsOwnSystem()
    {
        using var build = Build(leaveOut: null);
        Assert.All(NativeCheck.Check(build.Path, Runtime), finding => Assert.False(finding.IsFault, finding.Line));
        // The files are there under the right names but hold the other processor's code, so the
        // header has to give them away, not the name.
        Assert.All(NativeCheck.Check(build.Path, Runtime.EndsWith("x64") ? "linux-arm64" : "linux-x64"), finding => Assert.Contains("NOT ELF", finding.Line));
        // A Windows build looks for other file names, so the same folder counts as empty for it.
        Assert.All(NativeCheck.Check(build.Path, "win-x64"), finding => Assert.Contains("MISSING", finding.Line));
    }

    [Fact]
    public void AMissingLibraryIsNamedByWhatTheGameNeedsItFor()
    {
        using var build = Build(leaveOut: "libe_sqlite3");
        var faults = NativeCheck.Check(build.Path, Runtime).Where(finding => finding.IsFault).Select(finding => finding.Line);
        // Single also proves that one absent library causes one fault and does not drag others
        // along.
        Assert.Equal("database (SQLite): libe_sqlite3.so is MISSING", Assert.Single(faults));
    }

    /// <summary>
    /// Each kind names both the header to write and the file to hold it. The last description ends
    /// in a space because no processor follows the system's name.
    /// </summary>
    [Theory]
    [InlineData("pe-x64", "PE x64")]
    [InlineData("pe-arm64", "PE arm64")]
    [InlineData("mach-arm64", "Mach-O arm64")]
    [InlineData("universal", "Mach-O arm64+x64")]
    [InlineData("text", "unknown ")]
    public void AHeaderTellsTheSystemAndTheProcessors(string kind, string described)
    {
        using var folder = new TemporaryFolder();
        // The file name has no extension, so only the bytes can tell what it is.
        File.WriteAllBytes(folder.File(kind), Header(kind));
        Assert.Equal(described, NativeBinary.Read(folder.File(kind)).Describe());
    }

    [Theory]
    [InlineData(3, "libSkiaSharp.pdb", new[] { "debug symbols that no player needs: libSkiaSharp.pdb, 0.0 MiB", "Stonecrown.Desktop.exe is NOT a windowed program: a console would open beside the game" })]
    [InlineData(NativeImports.WindowedSubsystem, "Stonecrown.Game.pdb", new string[0])]
    [InlineData(NativeImports.WindowedSubsystem, "Stonecrown.Server.exe", new[] { "Stonecrown.Server.exe belongs to the standalone server, which the game does not start" })]
    public void AWindowsBuildIsAWindowedProgramWithNoDebugSymbolsButTheGamesOwnAndNoServerProgram(int subsystem, string extra, string[] faults)
    {
        using var build = new TemporaryFolder();
        var program = Header("pe-x64");
        // The PE header starts at 0x80. Its signature and file header take 24 bytes, and the
        // subsystem lies 68 bytes into the optional header after them, which makes offset 220.
        // Header leaves this field zero, so it must be set before the file is written.
        BinaryPrimitives.WriteUInt16LittleEndian(program.AsSpan(0x80 + 24 + 68), (ushort)subsystem);
        File.WriteAllBytes(build.File("Stonecrown.Desktop.exe"), program);
        // Three bytes are enough, since the extra file is judged by its name. They are also why
        // the expected fault reads 0.0 MiB.
        File.WriteAllBytes(build.File(extra), [1, 2, 3]);
        Assert.Equal(faults, BuildRules.Check(build.Path, "win-x64").Where(finding => finding.IsFault).Select(finding => finding.Line));
    }

    [Fact]
    public void WhatTheSystemMustGiveIsReadFromTheLibrariesThemselves()
    {
        using var build = Build(leaveOut: null);
        var findings = SystemNeeds.Check(build.Path, Runtime);
        // The linked libraries are expected in the first finding, so the order of the findings
        // matters here.
        var linked = findings[0].Line;
        Assert.Contains("libc.so.6", linked);
        Assert.Contains("libstdc++.so.6", linked);
        Assert.DoesNotContain("libSDL3", linked);
        Assert.Contains(findings, finding => finding == ("from the system, loaded: X11, for the window: libX11.so.6, libXext.so.6, libXcursor.so.1, libXi.so.6, libXfixes.so.3, libXrandr.so.2, libXss.so.1, libXtst.so.6, libX11-xcb.so.1", false));

        // The runtime names OpenSSL only in its own library for it, which this build leaves out.
        var openSsl = Assert.Single(findings, finding => finding.IsFault).Line;
        Assert.Equal("from the system, loaded: OpenSSL 3, for hashes, keys and https: no library of the build names libssl.so.3 any longer", openSsl);
        const string shim = "libSystem.Security.Cryptography.Native.OpenSsl.so";
        // The same folder is checked again with the one library added, which shows that its
        // absence alone caused the fault.
        File.Copy(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), shim), build.File(shim));
        Assert.DoesNotContain(SystemNeeds.Check(build.Path, Runtime), finding => finding.IsFault);
    }

    /// <summary>
    /// A self-contained build for this machine, as far as native code goes: the game's libraries from this test's own output,
    /// and the runtime's from the runtime that runs it.
    /// </summary>
    private static TemporaryFolder Build(string? leaveOut)
    {
        // The folder passes to the caller, who must dispose of it.
        var build = new TemporaryFolder();
        // The name to leave out carries no extension: "libe_sqlite3" leaves out libe_sqlite3.so.
        // Null matches no name, so the build is complete.
        foreach (var need in NativeNeed.All.Where(need => need.UnixFile != leaveOut))
        {
            var file = need.FileFor(Runtime);
            var own = Path.Combine(AppContext.BaseDirectory, file);
            // The test's own output comes first and the runtime's folder second. A library found
            // in neither makes the copy throw, so the test stops here and not at a misleading
            // finding.
            File.Copy(File.Exists(own) ? own : Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), file), build.File(file));
        }

        return build;
    }

    private static byte[] Header(string kind)
    {
        // Fields that are not set below stay zero.
        var bytes = new byte[512];
        switch (kind)
        {
            case "pe-x64" or "pe-arm64":
                (bytes[0], bytes[1]) = ((byte)'M', (byte)'Z');
                // The four bytes at 0x3C say where the PE signature starts. The processor follows
                // that four-byte signature, hence 0x84 below.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(0x3C), 0x80);
                (bytes[0x80], bytes[0x81]) = ((byte)'P', (byte)'E');
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(0x84), kind == "pe-x64" ? (ushort)0x8664 : (ushort)0xAA64);
                break;
            case "mach-arm64":
                // A Mach-O file for one processor is written little-endian here, with the
                // processor right after the magic number.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes, 0xFEEDFACF);
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), 0x0100000C);
                break;
            case "universal":
                // The universal header is big-endian, unlike the single one. After the magic
                // number and the count of two come entries of 20 bytes, so the processors stand at
                // 8 and 28. The x64 entry comes first, yet "arm64+x64" is expected, so the
                // description does not follow the file's order.
                BinaryPrimitives.WriteUInt32BigEndian(bytes, 0xCAFEBABE);
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 2);
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 0x01000007);
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(28), 0x0100000C);
                break;
            default:
                "Not a library at all, only text."u8.CopyTo(bytes);
                break;
        }

        return bytes;
    }
}
