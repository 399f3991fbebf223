using System.Text.Json.Nodes;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Runs;

namespace Stonecrown.Scenes.Player.Debug;

// Kingdom runs that need more than the default kingdom: each stores a kingdom of its own before the scene loads.
internal static partial class OlderTutorialsPage
{
    /// <summary>The lair's lesson: two grown dragons to choose between, the first flying, and the three cards that the battle deals.</summary>
    private static DebugRun SecondDragonRun() => new("DEBUG_OLDER_SCENE_MAIN04", "Dragon", KingdomScene, () =>
    {
        StoreKingdom(stats =>
        {
            (stats["DragonSkinIdx"], stats["DragonSkinLevel0"], stats["DragonSkinTimer0"]) = (0, DragonSkinData.Evolved, 0);
            (stats["DragonSkinLevel1"], stats["DragonSkinTimer1"]) = (DragonSkinData.Evolved, 0);
            (stats["UnitBought"], stats["InUseBattleUnitCount"]) = ("1,1,1", "1,1,1");
        });
        PrepareKingdom(OnBoardingManager.eOnBoardingCurrentScene.MainScene04, OlderSetup.None);
    });

    /// <summary>The decorations' lesson: a dragon old enough for the post box, whose stone and gold the default kingdom has.</summary>
    private static DebugRun PostBoxRun() => new("DEBUG_OLDER_SCENE_MAIN07", "Decoration", KingdomScene, () =>
    {
        StoreKingdom(stats => stats["Level"] = 2);
        PrepareKingdom(OnBoardingManager.eOnBoardingCurrentScene.MainScene07, OlderSetup.None);
    });

    /// <summary>The default kingdom with changes to its player's state, stored where the kingdom will load it from.</summary>
    private static void StoreKingdom(Action<JsonObject> change) => StoreKingdom((SaveRecord record) => change(record.StatsData!));
}
