using System.Security.Cryptography;
using Stonecrown.Scenes;
using RoadStep = Stonecrown.Game.OnBoardingManager.eOnBoardingStateSceneMain;

namespace Stonecrown.Journeys;

/// <summary>
/// The older director's road through the kingdom, and its sixth scene, played from the debug panel where each hand points: the
/// builders' hut, the stone mine, the stone, the name, the quests and the battle hub. One road is left half way. The player's
/// profile is the same, byte for byte, after each.
/// </summary>
public sealed class OlderKingdomRoadJourney() : Journey("older-kingdom-road", "The older director's road and its sixth scene, in worlds apart.")
{
    private const float Patience = 400f;

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = Profile(game);

        Open(game, "DEBUG_OLD_ROAD");
        Assert.Equal(0, AreaManager.Instance.GetCurrentBuildingCount(eBuilding.StoneMine));
        game.Shot("road-zoom", settle: 1f);
        game.WaitUntil(() => Director.m_ModeSceneMain == RoadStep.OfficerScene01State1, seconds: 10f, what: "the zoom to end");
        PlayLesson(game, "road", until: () => Director.m_ModeSceneMain == RoadStep.OfficerScene06State19);

        // Two huts and the new mine stand; the mana spent to finish them was given back.
        Assert.Equal((2, 1), (Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome), Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneMine)));
        Assert.True(Stats.Instance.TargetMana >= 50f, $"Mana {Stats.Instance.TargetMana} was not given back.");
        Assert.Contains(game.Log.Lines, line => line.Contains("Leave the hint up please", StringComparison.Ordinal));
        PlayLesson(game, "road", until: () => game.World.Apart is null);
        Assert.Equal(profile, Profile(game));

        Open(game, "DEBUG_OLD_SCENE_MAIN06");
        PlayLesson(game, "scene6", until: () => game.World.Apart is null);
        Assert.Equal(profile, Profile(game));

        // Left half way, with a site standing and the HUD held.
        Open(game, "DEBUG_OLD_ROAD");
        PlayLesson(game, "abort", until: () => Director.m_ModeSceneMain == RoadStep.BuilderScene06State9);
        game.Shot("aborting", settle: 0.5f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));
        var kingdom = $"{Stats.Instance.OnBoardingState} {Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome)} {Stats.Instance.TargetStone} {QuestManager.GetNumCompletedQuests()}";
        game.Restart();
        Assert.Equal(kingdom, $"{Stats.Instance.OnBoardingState} {Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome)} {Stats.Instance.TargetStone} {QuestManager.GetNumCompletedQuests()}");
    }

    /// <summary>Reads and taps each line, and presses whatever the lesson points at, until the condition holds.</summary>
    private static void PlayLesson(Playthrough game, string name, Func<bool> until)
    {
        var shots = 0;
        for (var waited = 0f; !until(); waited += World.FrameSeconds)
        {
            if (waited > Patience)
            {
                Assert.Fail($"The {name} lesson stopped at {Director.m_ModeSceneMain}/{Director.m_ModeScene06}. On screen: {string.Join(" | ", game.Texts())}");
            }

            if (Scene.Current.Name != Playthrough.BaseScene || OnBoardingManager.Current is not { } director)
            {
                game.Step();
                continue;
            }

            if (director.m_OnBoardingGUI_GenericSpeech.ActiveInScene && director.m_OnBoardingTimer == 3f)
            {
                game.Shot($"{name}-{++shots:00}-line", settle: 0.3f);
                game.Click("SpeechBubble");
                game.Wait(0.8f);
            }
            else if (director.m_OnBoardingGUI_GenericSpeech.ActiveInScene)
            {
                game.Step();
            }
            else if (GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME))
            {
                NameThePlayer(game, $"{name}-{++shots:00}-name");
            }
            else if (Mine() is { sprTappingHand.ActiveInScene: true } mine)
            {
                game.Shot($"{name}-{++shots:00}-stone", settle: 0.5f);
                game.TapWhereTheFingerIs(mine.sprTappingHand, (Widget)mine.sprTappingHand.Parent!);
                game.Wait(0.5f);
            }
            else if (Pointing(director) is { } frame)
            {
                game.Shot($"{name}-{++shots:00}-{frame.Target!.Name}", settle: 0.6f);
                game.TapWhereTheFingerIs(frame);
                game.Wait(0.5f);
            }
            else
            {
                game.Step();
            }
        }
    }

    /// <summary>A world apart has no server to take a name, so the player looks at the panel and closes it.</summary>
    private static void NameThePlayer(Playthrough game, string shot)
    {
        game.Shot(shot, settle: 0.5f);
        game.Click(((Panel)Scene.Find("NamePanel")!).CloseButton);
        game.WaitUntil(() => !GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME), seconds: 5f, what: "the name panel to close");
    }

    private static TutorialHighlight? Pointing(OnBoardingManager director) => director.m_pnlHighlight
        .LastOrDefault(frame => frame.Node.ActiveInScene && frame.Target is { ActiveInScene: true, CanInteract: true });

    private static MineResources? Mine() =>
        Scene.AllTagged(nameof(eBuilding.StoneMine)).Select(node => node.GetInTree<MineResources>()).FirstOrDefault(found => found is not null);

    private static void Open(Playthrough game, string run)
    {
        if (!game.Shows("DebugPanel"))
        {
            game.OpenOptions("DEBUG_TITLE");
            game.Click("DEBUG_PAGE_TUTORIALS");
        }

        game.Click(run);
        game.WaitUntil(() => game.World.Apart is not null && Scene.Current.Name == Playthrough.BaseScene && OnBoardingManager.Current is not null, seconds: 30f, what: $"the run {run}");
        game.Wait(0.5f);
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
