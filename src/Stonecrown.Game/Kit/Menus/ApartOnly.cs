using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit's screens never run in the player's own world, where they could change the kingdom.</summary>
public static class ApartOnly
{
    /// <returns>True, with a warning, when the component is outside a world apart and must do nothing.</returns>
    public static bool Refuses(Component component)
    {
        if (WorldsApart.IsInOne)
        {
            return false;
        }

        Log.Warning($"{component.GetType().Name}: the kit runs only in a world apart from the kingdom.");
        return true;
    }
}
