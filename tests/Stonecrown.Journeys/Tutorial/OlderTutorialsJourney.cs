using System.Security.Cryptography;
using Stonecrown.Scenes;

namespace Stonecrown.Journeys;

/// <summary>
/// Every run of the debug panel's older tutorials, each played to its end where its hand points, and one aborted half way. The
/// player's profile is the same, byte for byte, after each and after a restart.
/// </summary>
public sealed class OlderTutorialsJourney() : Journey("older-tutorials", "The older tutorials, played from the debug panel in worlds apart.")
{
    private static readonly string[] Runs =
    [
        "DEBUG_OLD_BATTLE_MAIN", "DEBUG_OLD_BATTLE_LEGACY", "DEBUG_OLD_BATTLE_1", "DEBUG_OLD_BATTLE_2", "DEBUG_OLD_BATTLE_3", "DEBUG_OLD_BATTLE_4", "DEBUG_OLD_BATTLE_5", "DEBUG_OLD_BATTLE_6",
        "DEBUG_OLD_SCENE_MAIN05", "DEBUG_OLD_SCENE_EXTRA02", "DEBUG_OLD_SCENE_MAIN16", "DEBUG_OLD_SCENE_EXTRA08", "DEBUG_OLD_SCENE_BATTLE01", "DEBUG_OLD_SCENE_MAIN03",
    ];

    /// <summary>The set-up routines only lay the HUD out, which is looked at and left.</summary>
    private static readonly string[] SetUps = ["DEBUG_OLD_SETUP_OLD", "DEBUG_OLD_SETUP_NEW"];

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = Profile(game);
        foreach (var run in Runs)
        {
            Open(game, run);
            game.PlayOlderRun(run);
            Assert.Null(game.World.Apart);
            Assert.Equal(profile, Profile(game));
        }

        foreach (var run in SetUps)
        {
            Open(game, run);
            game.Shot(run, settle: 1f);
            game.Click("AbortRun");
            game.Step(3);
            Assert.Null(game.World.Apart);
            Assert.Equal(profile, Profile(game));
        }

        // Half way through a lesson, by the button and by Escape.
        Open(game, "DEBUG_OLD_BATTLE_MAIN");
        game.WaitUntil(() => PVEOnBoardingManager.Current?.m_ModeBattleMain >= PVEOnBoardingManager.eOnBoardingBattleScene0.OfficerBattleState2, seconds: 60f);
        game.Shot("aborting", settle: 0.5f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        Open(game, "DEBUG_OLD_BATTLE_3");
        game.WaitUntil(() => PVEOnBoardingManager.Current?.m_ModeBattle03 >= PVEOnBoardingManager.eOnBoardingBattleScene3.OfficerBattle03State1, seconds: 60f);
        game.Press(Key.Escape);
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        // Starting again writes the profile anew, so from here on it is the kingdom that must be as it was.
        var kingdom = Kingdom();
        game.Restart();
        Assert.Equal(kingdom, Kingdom());
    }

    /// <summary>What a lesson could have written over: progress, flags, army, trophies, experience, dragon and chests.</summary>
    internal static string Kingdom()
    {
        var stats = Stats.Instance;
        return string.Join(" | ",
            $"FTUE {Preferences.GetInt("FTUE")}, progress {stats.OnBoardingState}/{stats.OnBoardingSceneState}",
            $"flags {stats.bChestTutorial} {stats.bGamblingTutorial} {stats.bUpgradeTutorial} {stats.bIslandUnlocked} {stats.bDragonPowerTutorial}",
            $"units {string.Join(",", stats.InUseBattleUnitCount)} bought {string.Join(",", stats.UnitBought)}",
            $"trophies {stats.TrophyScore}, experience {stats.Experience}, dragon {stats.CurrentDragonLevel}, skin {DragonSkinManager.m_curSkin}",
            $"chests {string.Join(",", stats.ChestTimers.Select(timer => (int)(timer / 60f)))}");
    }

    internal static void Open(Playthrough game, string run)
    {
        // The kingdom goes on as it stood, so after a run its debug panel is still open.
        if (!game.Shows("DebugPanel"))
        {
            game.OpenOptions("DEBUG_TITLE");
            game.Click("DEBUG_PAGE_TUTORIALS");
        }

        game.Shot("page", settle: 0.5f);
        game.Click(run);
        var scene = run.StartsWith("DEBUG_OLD_BATTLE", StringComparison.Ordinal) ? BattleSetup.BattleScene : Playthrough.BaseScene;
        game.WaitUntil(() => game.World.Apart is not null && Scene.Current.Name == scene, seconds: 30f, what: $"the run {run}");
        game.Wait(1f);
    }

    /// <summary>Every file of the profile's folder and its hash.</summary>
    internal static Dictionary<string, string> Profile(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file),
            file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }
}
