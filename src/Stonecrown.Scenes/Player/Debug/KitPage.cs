using Stonecrown.Game.Kit;

namespace Stonecrown.Scenes;

/// <summary>The starter kit's screens, each in a world apart from the kingdom.</summary>
internal static class KitPage
{
    public static IEnumerable<DebugRun> Runs =>
    [
        new("DEBUG_KIT_OLD_SAVE", "Scroll", OldSaveBoard.SceneName),
        new("DEBUG_KIT_MOVEMENT", "Move", "KitMovement"),
    ];
}
