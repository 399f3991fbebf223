using System.Security.Cryptography;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Tutorial.Director;

using RoadStep = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateSceneMain;

namespace Stonecrown.Journeys;

/// <summary>
/// The older director's road through the kingdom, and its sixth scene, played from the debug panel where each hand points: the
/// builders' hut, the stone mine, the stone, the name, the quests and the battle hub. Two runs are left half way. The player's
/// profile is the same, byte for byte, after each.
/// </summary>
public sealed class OlderKingdomRoadJourney() : Journey("older-kingdom-road", "The older director's road and its sixth scene, in worlds apart.")
{
    private static OnBoardingManager Director => OnBoardingManager.Instance;

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = Profile(game);

        game.OpenOlderRun("DEBUG_OLDER_ROAD");
        Assert.Equal(0, AreaManager.Instance.GetCurrentBuildingCount(eBuilding.StoneMine));
        game.Shot("road-zoom", settle: 1f);
        game.WaitUntil(() => Director.m_ModeSceneMain == RoadStep.OfficerScene01State1, seconds: 10f, what: "the zoom to end");

        // The builder asks for the hut to be finished now. Done as he says, his line goes with the site, untapped.
        game.PlayOlderLesson("road", until: () => Director.m_ModeSceneMain == RoadStep.BuilderScene06State9 && Director.m_OnBoardingTimer == 3f);
        var finishNow = OlderKingdomSteps.PointedAt(Director);
        Assert.NotNull(finishNow);
        game.Shot("road-finish-now", settle: 0.5f);
        game.TapWhereTheFingerIs(finishNow);
        game.WaitUntil(() => !Director.m_OnBoardingGUI_GenericSpeech.ActiveInScene, seconds: 3f, what: "the builder's line to go once the hut stands");
        game.Shot("road-hut-finished", settle: 0.3f);
        game.PlayOlderLesson("road", until: () => Director.m_ModeSceneMain == RoadStep.OfficerScene06State19);

        // Two huts and the new mine stand; the mana spent to finish them was given back.
        Assert.Equal((2, 1), (Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome), Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneMine)));
        Assert.True(Stats.Instance.TargetMana >= 50f, $"Mana {Stats.Instance.TargetMana} was not given back.");
        Assert.Contains(game.Log.Lines, line => line.Contains("Leave the hint up please", StringComparison.Ordinal));
        game.PlayOlderLesson("road", until: () => Director.m_ModeSceneMain == RoadStep.EndState && OlderKingdomSteps.PointedAt(Director) is not null);
        var hub = SelectBattleUnitsManager.Instance;
        Assert.False(hub.m_btnBack.Interactable);
        game.Shot("road-campaign", settle: 0.5f);

        // The end gives everything back in the frame it comes, as the player sets off for the campaign.
        game.World.Input.Click(game.Reach(hub.m_campaignButton));
        for (var frames = 0; Director.m_ModeSceneMain != RoadStep.Default; frames++)
        {
            Assert.True(frames < 60, "The road did not end as the hub closed.");
            game.Step();
        }

        var (camera, gui) = (CameraHub.Instance, GuiManager.Instance);
        Assert.Equal((10, false, true, true, false), (Stats.Instance.OnBoardingState, gui.GetOnboardingMode(), camera.bActive, camera.allowObjectSelection, Director.m_OnBoardingIntro.Active));
        Assert.Equal((OnBoardingManager.eOnBoardingCurrentScene.Idle, true, true), (Director.m_modeScene, Director.OlderLessonDone, hub.m_btnBack.Interactable));
        game.WaitUntil(() => game.World.Apart is null, seconds: 10f, what: "the run to close");
        Assert.Equal(profile, Profile(game));

        // The world apart has no account, so the finished tutorial went to no server.
        Assert.Equal(0, game.ServerAnalytics("attribution"));

        game.OpenOlderRun("DEBUG_OLDER_SCENE_MAIN06");
        game.PlayOlderLesson("scene6", until: () => Director.m_ModeScene06 == OnBoardingManager.eOnBoardingStateScene06.Default);
        Assert.Equal((8, PVPDataTransfer.NormalPlay, false), (Stats.Instance.OnBoardingState, PVPDataTransfer.Instance.m_curOnBoardingLevel, GuiManager.Instance.GetOnboardingMode()));
        Assert.Equal((2, 2), (Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome), Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneMine)));
        Assert.True(QuestManager.IsQuestCompleted("QUEST_0013") && QuestManager.IsQuestCompleted("QUEST_0003"));
        game.WaitUntil(() => game.World.Apart is null, seconds: 10f, what: "the run to close");
        Assert.Equal(profile, Profile(game));

        // Left half way, with a site standing and the HUD held.
        game.OpenOlderRun("DEBUG_OLDER_ROAD");
        game.PlayOlderLesson("abort", until: () => Director.m_ModeSceneMain == RoadStep.BuilderScene06State9);
        game.Shot("aborting", settle: 0.5f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        // And by Escape, with the hut's site standing.
        game.OpenOlderRun("DEBUG_OLDER_SCENE_MAIN06");
        game.PlayOlderLesson("escape", until: () => Director.m_ModeScene06 == OnBoardingManager.eOnBoardingStateScene06.BuilderScene06State9);
        game.Press(Key.Escape);
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        var kingdom = $"{Stats.Instance.OnBoardingState} {Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome)} {Stats.Instance.TargetStone} {QuestManager.GetNumCompletedQuests()}";
        game.Restart();
        Assert.Equal(kingdom, $"{Stats.Instance.OnBoardingState} {Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome)} {Stats.Instance.TargetStone} {QuestManager.GetNumCompletedQuests()}");
    }

    /// <summary>Every file of the profile's folder and its hash.</summary>
    private static Dictionary<string, string> Profile(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file),
            file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }
}
