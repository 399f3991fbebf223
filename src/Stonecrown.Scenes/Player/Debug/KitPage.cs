/*
 * Lists the kit's scenes as runs, which DebugView turns into buttons.
 */
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.Multiplayer;
using Stonecrown.Game.Kit.OlderSave;
using Stonecrown.Scenes.Kit.Menus;

namespace Stonecrown.Scenes.Player.Debug;

/// <summary>The starter kit's screens, each in a world apart from the kingdom.</summary>
internal static class KitPage
{
    /// <summary>
    /// No entry gives a Prepare action, so it stays null and WorldsApart.Open receives only the
    /// scene to start with. The list is made anew on each read.
    /// </summary>
    public static IEnumerable<DebugRun> Runs =>
    [
        new("DEBUG_KIT_OLDER_SAVE", "Scroll", OlderSaveBoard.SceneName),
        new("DEBUG_KIT_MOVEMENT", "Move", "KitMovement"),
        new("DEBUG_KIT_SQUAD_BATTLE", "Battle", KitScenes.Base),
        new("DEBUG_KIT_MENUS", "Shop", KitMenusScene.Name),
        new("DEBUG_KIT_ARENA", "Battle", NetLauncher.SceneName),
    ];
}
