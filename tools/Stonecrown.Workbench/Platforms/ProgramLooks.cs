namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// What Windows shows of the game's program before it runs: the game's icon in Explorer and on shortcuts, its name and
/// version in its properties, and, from its manifest, that it draws at each screen's own scale rather than being stretched.
/// </summary>
internal static class ProgramLooks
{
    public const string Name = "Stonecrown";

    /// <summary>The sizes that Explorer, the taskbar and shortcuts ask for most, at ordinary and large scales.</summary>
    private static readonly int[] IconSizes = [16, 24, 32, 48, 256];

    public static List<(string Line, bool IsFault)> Check(string folder, string runtime)
    {
        var program = Path.Combine(folder, BuildRules.Program + ".exe");
        return runtime.StartsWith("win-", StringComparison.Ordinal) ? Check(File.Exists(program) ? PortableResources.Read(program) : null) : [];
    }

    public static List<(string Line, bool IsFault)> Check(PortableResources? resources)
    {
        var exe = BuildRules.Program + ".exe";
        List<(string Line, bool IsFault)> findings = [];
        var sizes = resources?.IconSizes ?? [];
        findings.Add(IconSizes.All(sizes.Contains)
            ? ($"{exe} shows the game's icon, drawn at {string.Join(", ", sizes)} pixels", false)
            : ($"{exe} has no icon of its own at {string.Join(", ", IconSizes.Except(sizes))} pixels: Explorer would show a blank one", true));

        var texts = resources?.VersionTexts ?? new Dictionary<string, string>();
        (string Key, string Wanted)[] names = [("CompanyName", Name), ("ProductName", Name), ("FileDescription", Name), ("OriginalFilename", exe)];
        var wrong = names
            .Where(text => texts.GetValueOrDefault(text.Key) != text.Wanted)
            .Select(text => $"{text.Key} is \"{texts.GetValueOrDefault(text.Key)}\", not \"{text.Wanted}\"")
            .ToList();
        findings.Add(wrong.Count == 0
            ? ($"{exe} calls itself {Name} {texts.GetValueOrDefault("ProductVersion")}, as {exe}, in its properties", false)
            : ($"{exe} names itself wrongly in its properties: {string.Join("; ", wrong)}", true));

        findings.Add(resources?.Manifest?.Contains("PerMonitorV2", StringComparison.Ordinal) == true
            ? ($"{exe} draws at each screen's own scale", false)
            : ($"{exe} does not say in its manifest that it draws at each screen's own scale: a scaled display would blur it", true));
        return findings;
    }
}
