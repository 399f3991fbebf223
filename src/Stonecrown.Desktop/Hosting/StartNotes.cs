using System.Runtime;
using Stonecrown.Engine.Stores;

namespace Stonecrown.Desktop.Hosting;

/// <summary>
/// The runtime's notes of what it had to compile while the game started, kept in the profile's cache: at the next start it
/// compiles the same on other threads before the game asks for it. The notes name each assembly by its build, so a changed game
/// passes over what no longer fits it, and the runtime ignores a damaged file.
/// </summary>
internal static class StartNotes
{
    private const string FileName = "start.jit";

    /// <summary>How many scenes make the start: the crest, the title screen, and what the title screen leads to.</summary>
    public const int ScenesOfTheStart = 3;

    public static void Begin(Profile profile)
    {
        ProfileOptimization.SetProfileRoot(profile.CacheFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the notes down. What the game compiles after this is not part of its start.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
