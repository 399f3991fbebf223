using System.Globalization;
using System.Text.Json.Nodes;

namespace Stonecrown.Game.Player.Boot;

/// <summary>What a release pipeline says about its build, in <c>assets/BuildManifest.json</c>. A missing member is empty.</summary>
public sealed record BuildManifest(string BuildNumber, string Target, string Revision)
{
    /// <summary>Null in a developer's own build.</summary>
    public static BuildManifest? Packaged { get; } = ReadPackaged();

    /// <summary>The digits of the build number, whatever the pipeline wrote round them.</summary>
    public int Number => int.TryParse(string.Concat(BuildNumber.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public string Version => string.Format(CultureInfo.InvariantCulture, "0.{0}.{1}", BuildNumber, Revision);

    public static BuildManifest Parse(string json)
    {
        var members = JsonNode.Parse(json);
        string Member(string name) => members?[name]?.ToString() ?? "";
        return new BuildManifest(Member("buildNumber"), Member("cloudBuildTargetName"), Member("scmCommitId"));
    }

    private static BuildManifest? ReadPackaged()
    {
        using var stream = typeof(BuildManifest).Assembly.GetManifestResourceStream(nameof(BuildManifest));
        return stream is null ? null : Parse(new StreamReader(stream).ReadToEnd());
    }
}
