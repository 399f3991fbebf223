namespace Stonecrown.Desktop.Tests;

public sealed class SpareMemoryTests
{
    /// <summary>Part of a real process's map, with the compiler's code, the data the loader filled in, and its neighbours.</summary>
    private static readonly string[] Mappings =
    [
        "7f3a10000000-7f3a10400000 r--p 00000000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "7f3a10400000-7f3a13200000 r-xp 00400000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "7f3a13200000-7f3a13a00000 r--p 03200000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "7f3a13a00000-7f3a13a40000 rw-p 03a00000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "7f3a14000000-7f3a14100000 r-xp 00000000 08:01 1400  /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
        "7f3a15000000-7f3a15001000 r-xp 00000000 08:01 1500  /opt/a folder/not libLLVM.so",
        "7f3a16000000-7f3a16200000 rw-p 00000000 00:00 0",
        "7ffd0000-7ffd1000 r-xp 00000000 00:00 0  [vdso]",
    ];

    [Fact]
    public void OnlyTheLibrarysUnwritableCodeIsForgotten()
    {
        var code = SpareMemory.CodeOf("libLLVM", Mappings).ToList();

        Assert.Equal([(unchecked((nint)0x7f3a10400000), (nuint)(0x7f3a13200000 - 0x7f3a10400000))], code);
    }

    [Fact]
    public void ForgottenCodeIsReadBackAsItRuns()
    {
        // This process's own C library, which every file and thread goes through.
        SpareMemory.ForgetCode("libc");
        var mapped = File.ReadAllLines("/proc/self/maps");
        var thread = new Thread(() => { });
        thread.Start();

        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
        Assert.NotEmpty(SpareMemory.CodeOf("libc", mapped));
    }
}
