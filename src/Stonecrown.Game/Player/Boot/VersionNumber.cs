namespace Stonecrown.Game;

public static class VersionNumber
{
    public static string GetTarget() => BuildManifest.Packaged?.Target ?? "Unknown";

    public static string GetBuildNo() => BuildManifest.Packaged?.Version ?? "0.0.0";
}
