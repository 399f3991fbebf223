namespace Stonecrown.Engine.Core;

/// <summary>
/// Opens worlds apart from the player's kingdom, where a developer tries what the game itself never reaches. The host that started
/// the game says how one is made; only a developer's game offers them, and a world apart opens no other.
/// </summary>
/// <param name="start">Makes a world apart from its setup, with the named first scene on its way.</param>
public sealed class WorldsApart(Func<WorldSetup, string, World> start)
{
    private Func<WorldSetup, string, World> Start { get; } = start;

    /// <summary>Whether the running world is one apart, and so may do what must never touch the player's kingdom.</summary>
    public static bool IsInOne => World.Current.Setup.IsApart;

    /// <summary>Whether the running game can open a world apart.</summary>
    public static bool CanOpen => World.Current.FindService<WorldsApart>() is not null && !IsInOne;

    /// <summary>
    /// Opens a world apart before the next frame, starting at <paramref name="firstScene"/>. <paramref name="prepare"/> runs in it
    /// before its first frame, to lay out what it begins with. The running world stands still until the world apart is left.
    /// </summary>
    /// <returns>False in a game that offers no worlds apart, and inside one.</returns>
    public static bool Open(string firstScene, Action? prepare = null)
    {
        if (!CanOpen)
        {
            return false;
        }

        var worlds = World.Current.Service<WorldsApart>();
        World.Current.OpenApart(setup =>
        {
            var apart = worlds.Start(setup, firstScene);
            prepare?.Invoke();
            return apart;
        });
        return true;
    }

    /// <summary>Goes back to the world that opened this one. In the player's own world it does nothing.</summary>
    public static void Leave()
    {
        if (IsInOne)
        {
            World.Current.QuitRequested = true;
        }
    }
}
