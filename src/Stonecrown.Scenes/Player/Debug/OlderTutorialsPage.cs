using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Player.Debug;

/// <summary>The tutorials that the live ones replaced, each in a world apart from the kingdom.</summary>
internal static partial class OlderTutorialsPage
{
    private const string BattleScene = "PVP_Game", KingdomScene = "Game_Demo";

    public static IEnumerable<DebugRun> Runs =>
    [
        Battle("DEBUG_OLDER_BATTLE_MAIN", eOlderBattleScript.Main),
        Battle("DEBUG_OLDER_BATTLE_1", eOlderBattleScript.Scene1),
        Battle("DEBUG_OLDER_BATTLE_2", eOlderBattleScript.Scene2),
        Battle("DEBUG_OLDER_BATTLE_3", eOlderBattleScript.Scene3),
        Battle("DEBUG_OLDER_BATTLE_4", eOlderBattleScript.Scene4),
        Battle("DEBUG_OLDER_BATTLE_5", eOlderBattleScript.Scene5),
        Battle("DEBUG_OLDER_BATTLE_6", eOlderBattleScript.Scene6),
        Battle("DEBUG_OLDER_BATTLE_DUEL", eOlderBattleScript.DuelTutorial),
        Kingdom("DEBUG_OLDER_ROAD", OnBoardingManager.eOnBoardingCurrentScene.OnBoardingSetup, save: KingdomWithoutStoneMine),
        Kingdom("DEBUG_OLDER_SCENE_BATTLE01", OnBoardingManager.eOnBoardingCurrentScene.BattleScene01),
        LessonKingdom("DEBUG_OLDER_SCENE_MAIN01", OnBoardingManager.eOnBoardingCurrentScene.MainScene01, OlderScenesOneTwoKingdoms.Nameless),
        LessonKingdom("DEBUG_OLDER_SCENE_MAIN01_NAMED", OnBoardingManager.eOnBoardingCurrentScene.MainScene01, OlderScenesOneTwoKingdoms.Named),
        LessonKingdom("DEBUG_OLDER_SCENE_MAIN02", OnBoardingManager.eOnBoardingCurrentScene.MainScene02, OlderScenesOneTwoKingdoms.SiegeTowerToBuy),
        Kingdom("DEBUG_OLDER_SCENE_MAIN03", OnBoardingManager.eOnBoardingCurrentScene.MainScene03),
        SecondDragonRun(),
        Kingdom("DEBUG_OLDER_SCENE_MAIN05", OnBoardingManager.eOnBoardingCurrentScene.MainScene05),
        Kingdom("DEBUG_OLDER_SCENE_MAIN06", OnBoardingManager.eOnBoardingCurrentScene.MainScene06),
        PostBoxRun(),
        Kingdom("DEBUG_OLDER_SCENE_EXTRA02", OnBoardingManager.eOnBoardingCurrentScene.ExtraScene02),
        Kingdom("DEBUG_OLDER_SCENE_MAIN16", OnBoardingManager.eOnBoardingCurrentScene.OnBoardingComplete),
        Kingdom("DEBUG_OLDER_SCENE_EXTRA08", OnBoardingManager.eOnBoardingCurrentScene.ExtraScene08),
        Kingdom("DEBUG_OLDER_SETUP_OLD", OnBoardingManager.eOnBoardingCurrentScene.Idle, OlderSetup.Old),
        Kingdom("DEBUG_OLDER_SETUP_NEW", OnBoardingManager.eOnBoardingCurrentScene.Idle, OlderSetup.New),
    ];

    /// <summary>A kingdom run; <paramref name="save"/> changes the stored kingdom before it loads.</summary>
    private static DebugRun Kingdom(
        string key, OnBoardingManager.eOnBoardingCurrentScene scene, OlderSetup setup = OlderSetup.None, Action<SaveRecord>? save = null) =>
        new(key, "Book", KingdomScene, () =>
        {
            if (save is not null)
            {
                StoreKingdom(save);
            }

            PrepareKingdom(scene, setup);
        });

    /// <summary>The older director's whole road starts on an island whose stone mine is still to be built.</summary>
    private static void KingdomWithoutStoneMine(SaveRecord record) => record.Objects.RemoveAll(thing => thing.Type == eBuilding.StoneMine);

    /// <summary>The default kingdom, changed for what the run waits on, as this world's own local save of just now.</summary>
    private static void StoreKingdom(Action<SaveRecord> change)
    {
        var record = SaveRecord.Default();
        (record.StatsData!["LastDateTime"], record.SavedAt) = (Clock.UtcNow.ToBinary(), Clock.Now);
        change(record);
        Preferences.Set(SaveCopies.LocalKey, record.Pack());
    }

    /// <summary>
    /// A kingdom of its own, the default one, under an account that exists only in this world: its backend refuses everything, so
    /// nothing is loaded from a cloud or sent to one.
    /// </summary>
    private static void PrepareKingdom(OnBoardingManager.eOnBoardingCurrentScene scene, OlderSetup setup)
    {
        const string OfflineAccount = "apart";
        Preferences.Set(AccountKeys.Id, OfflineAccount);
        Credentials.Set(AccountKeys.Secret, OfflineAccount);
        // Past the first run's battles, so that the kingdom opens without the first run's story.
        Preferences.Set("FTUE", 2);
        Preferences.Set("BackendDisplayName", TextManager.GetText("BATTLE_UNNAMED_RULER"));

        // The lessons greet the ruler by the name that the name entry stores.
        Preferences.Set("LocalPlayerNameString", TextManager.GetText("BATTLE_UNNAMED_RULER"));
        foreach (var service in PersistentServices.MissingAccountServices().Append(Curtain.Service()))
        {
            Scene.Add(service);
        }

        BackendHelper.Current?.Init();

        Scene.Add(OlderTutorialRunView.Build(new OlderTutorialRun { BaseScene = scene, Setup = setup }));
    }

    /// <summary>A kingdom run whose lesson waits on something that the new kingdom lacks, laid out once the kingdom has been read.</summary>
    private static DebugRun LessonKingdom(string key, OnBoardingManager.eOnBoardingCurrentScene scene, Action<Stats> kingdom) =>
        new(key, "Book", KingdomScene, () =>
        {
            PrepareKingdom(scene, OlderSetup.None);
            OlderTutorialRun.Instance.Kingdom = kingdom;
        });

    private static DebugRun Battle(string key, eOlderBattleScript script) => new(key, "Battle", BattleScene, () => PrepareBattle(script));

    /// <summary>A local battle against the CPU with the lessons' hand dealt in order and the breath ready to charge.</summary>
    private static void PrepareBattle(eOlderBattleScript script)
    {
        BattlePreferences.IsNetworked = false;
        Preferences.Set("BackendDisplayName", TextManager.GetText("BATTLE_UNNAMED_RULER"));
        Preferences.Set("LocalPlayerNameString", TextManager.GetText("BATTLE_UNNAMED_RULER"));

        // The lessons greet the ruler by the name that the name entry stores, and this world has had none.
        Preferences.Set("LocalPlayerNameString", TextManager.GetText("BATTLE_UNNAMED_RULER"));

        // Past the first run's battles, so that the battle is an ordinary one for the lesson to lay itself over.
        Preferences.Set("FTUE", 2);
        if (script == eOlderBattleScript.DuelTutorial)
        {
            Preferences.Set(PVPOnboardingManager.StartPreference, 1);
        }

        // The battle reads its record only when it comes through a transition, as it does from the kingdom.
        Scene.Add(Curtain.Service());
        var record = new PVPDataTransfer();
        record.LoadDefaults();
        OlderTutorialRun.DealLessonHand(record);
        record.m_CurrentDragonLevel = 2;
        record.WriteData();
        record.WriteLocalPlayerPreferences();
        Scene.Add(OlderTutorialRunView.Build(new OlderTutorialRun { Script = script, EndsWithBattle = true }));
    }
}
