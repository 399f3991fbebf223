using System.Reflection;

namespace Stonecrown.Game.Player.Boot;

public static class VersionNumber
{
    /// <summary>The version the build was given, for a build that no release pipeline has described.</summary>
    private static readonly string Built = typeof(VersionNumber).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(VersionNumber).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>The pipeline's build number and revision; without them the build's own version, so that the title never shows a blank one.</summary>
    public static string GetBuildNo() => BuildManifest.Packaged?.Version ?? Built;
}
