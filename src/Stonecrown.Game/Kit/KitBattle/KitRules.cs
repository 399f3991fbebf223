using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.Menus;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The squad battle's pieces refuse the player's own world and stay switched off there.</summary>
public static class KitRules
{
    /// <returns>True, having switched the component off, when it stands in the player's own world.</returns>
    public static bool RefusesOutsideWorldApart(Component component)
    {
        if (!ApartOnly.Refuses(component))
        {
            return false;
        }

        component.Enabled = false;
        return true;
    }
}
