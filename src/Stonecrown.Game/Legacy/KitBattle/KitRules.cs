namespace Stonecrown.Game.Kit;

/// <summary>The starter kit's code runs only in a world apart, where nothing it does can reach the player's kingdom.</summary>
public static class KitRules
{
    /// <returns>True, having switched the component off, when it stands in the player's own world.</returns>
    public static bool RefusesOutsideWorldApart(Component component)
    {
        if (WorldsApart.IsInOne)
        {
            return false;
        }

        Log.Warning($"{component.GetType().Name}: the starter kit runs only in a world apart from the kingdom.");
        component.Enabled = false;
        return true;
    }
}
