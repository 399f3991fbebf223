namespace Stonecrown.Game;

public static partial class VersionNumber
{
    public static string GetBuildNo() => typeof(VersionNumber).Assembly.GetName().Version!.ToString(3);
}
