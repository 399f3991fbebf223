using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Journeys;
using Mode = Stonecrown.Game.Tutorial.Battle.PVPOnboardingManager.ePVPOnboardingMode;

namespace Stonecrown.Scenes.Tests;

/// <summary>The older duel tutorial, opened from the debug panel and played by pointer as its lines ask.</summary>
public sealed class OlderBattlePolishTests : IDisposable
{
    private const string Run = "DEBUG_OLDER_BATTLE_DUEL";

    private Playthrough _game = new() { IsDeveloper = true };

    private static PVPOnboardingManager DuelTutorial => PVPOnboardingManager.Instance;

    private static PVPGameManager Match => PVPGameManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>The first line speaks of the state of the battle, and the arrow is on screen beside that panel, pointing at it.</summary>
    [Fact]
    public void TheFirstArrowPointsAtTheGameStatePanelOnScreen()
    {
        Open();
        _game.WaitUntil(() => PVPOnboardingManager.Current is { m_Mode: Mode.BattleIntro1 } && DuelTutorial.m_PVPIntroTimer == 3f, seconds: 30f);
        _game.Step(10);

        var (arrow, panel) = (DuelTutorial.m_PVPIntroGUI_Arrow, DuelTutorial.m_PVPIntroGUIItem_PanelGameState);
        Assert.True(arrow.ActiveInScene && panel.ActiveInScene);
        Assert.True(arrow.ScreenRect.Min.X >= 0f && arrow.ScreenRect.Min.Y >= 0f && arrow.ScreenRect.Right <= Screen.Size.X && arrow.ScreenRect.Top <= Screen.Size.Y,
            $"The arrow at {arrow.ScreenRect} is off the screen.");
        Assert.Equal(0f, arrow.Angle);

        // Unturned, it points to the right: it stands left of the panel, level with it.
        Assert.True(arrow.ScreenRect.Right <= panel.ScreenRect.X, $"The arrow at {arrow.ScreenRect} is not left of the panel at {panel.ScreenRect}.");
        Assert.InRange(arrow.ScreenCentre.Y, panel.ScreenRect.Y, panel.ScreenRect.Top);
    }

    /// <summary>
    /// Reading each line as a player does and doing what it says, soldiers and then archers where the hand points, brings the
    /// siege tower down before it reaches the wall; then the player's own fight wins the battle. The seeds are fights that one
    /// squad, or three, lost. On the way: the fight runs its seconds before the allowance is shown, so the archers can be paid
    /// for; the squads sent against the tower are as many as the line asks for; and each portrait stands inside its parchment.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    public void APlayerWhoReadsAndDoesWhatTheLinesSayWins(int seed)
    {
        _game.Seed = seed;
        Open();
        var fought = 0f;
        int? archersBefore = null, archersAfter = null;
        float? allowanceShown = null;
        var portraitsOut = new List<string>();
        _game.PlayOlderRun(Run, readFor: OlderRuns.ReadingSeconds, until: () =>
        {
            if (PVPOnboardingManager.Current is not { } duelTutorial)
            {
                return false;
            }

            fought += duelTutorial.m_Mode == Mode.WaitForBattleToReach2Seconds && Match.m_GameState == PVPGameManager.ePVPGameState.InProgress ? World.FrameSeconds : 0f;
            if (duelTutorial.m_Mode == Mode.BattleIntroPlacementBar)
            {
                allowanceShown ??= PVPBattleUnitsManager.Instance.m_PlacementAllowanceBar;
            }

            // The match stands still while the archers are sent, so none fall meanwhile.
            var archers = Match.GetNumActiveBattleUnits(true, eBattleUnitSearchMask.Archer);
            archersBefore ??= duelTutorial.m_Mode == Mode.WaitForArrowUnitPlacementAgainstSiegeTower ? archers : null;
            archersAfter ??= duelTutorial.m_Mode == Mode.WaitForSiegeTowerToBeDestroyed ? archers : null;
            if (duelTutorial.m_PVPIntroGUI_GenericSpeech.ActiveInScene && duelTutorial.m_PVPIntroTimer == 3f
                && duelTutorial.m_PVPIntroSpeechCharacters.Single(portrait => portrait.Active).Parent is Widget box
                && !Inside(box.ScreenRect, duelTutorial.m_PVPIntroGUIItem_PanelSpeechBubble.ScreenRect))
            {
                portraitsOut.Add($"{duelTutorial.m_Mode}: {box.ScreenRect} in {duelTutorial.m_PVPIntroGUIItem_PanelSpeechBubble.ScreenRect}");
            }

            return Match.m_GameState == PVPGameManager.ePVPGameState.WaitForUser;
        });

        Assert.Equal(Mode.Exit, DuelTutorial.m_Mode);
        Assert.InRange(fought, 4f, 4.5f);
        Assert.True(allowanceShown >= PVPBattleUnitsManager.Instance.CostOf(eBattleUnit.ArcherUnit), $"The allowance stood at {allowanceShown} when the archers were asked for.");
        var squad = BattleUnitDataManager.Rows.First(row => row.Type == eBattleUnit.ArcherUnit) is var archer ? archer.SpawnQuantityX * archer.SpawnQuantityZ : 0;
        Assert.Equal(4 * squad, archersAfter - archersBefore);
        Assert.Contains("four squads", TextManager.GetText("ONBOARDING_OLDER_DUEL8"), StringComparison.Ordinal);
        Assert.Empty(portraitsOut);

        Assert.Equal(0, Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.SiegeTower));
        _game.WaitUntil(() => Match.m_GUIGameOverPanelWin.ActiveInScene || Match.m_GUIGameOverPanelLose.ActiveInScene, seconds: 10f);
        Assert.True(Match.m_GUIGameOverPanelWin.ActiveInScene, "The older duel tutorial ended in a defeat.");
    }

    /// <summary>A lesson that greets the ruler by name finds one in its world apart, which no name entry has filled.</summary>
    [Fact]
    public void TheFireLessonGreetsTheRulerByName()
    {
        Open("DEBUG_OLDER_BATTLE_5");
        _game.WaitUntil(() => PVEOnBoardingManager.Current is { m_PVPOnBoardingTimer: 3f } director && director.m_PVPOnBoardingGUI_GenericSpeech.ActiveInScene, seconds: 30f);

        var line = PVEOnBoardingManager.Instance.m_PVPOnBoardingSpeechText.Text;
        Assert.Contains($"Greetings, {TextManager.GetText("BATTLE_UNNAMED_RULER")}.", line, StringComparison.Ordinal);
    }

    /// <summary>A line of a mirrored portrait turns the bubble round, the speaker to the other side, and its words still read.</summary>
    [Fact]
    public void AMirroredSpeakerTurnsTheBubbleButNotItsWords()
    {
        Open();
        _game.WaitUntil(() => PVPOnboardingManager.Current is { m_Mode: Mode.BattleIntro1 } && DuelTutorial.m_PVPIntroTimer == 3f, seconds: 30f);
        var (bubble, words) = (DuelTutorial.m_PVPIntroGUIItem_PanelSpeechBubble, (Widget)DuelTutorial.m_PVPIntroSpeechText.Parent!);
        Assert.Equal((1f, 1f), (bubble.LocalScale.X, words.LocalScale.X));
        var speakerLeft = DuelTutorial.m_PVPIntroSpeechCharacters.Single(portrait => portrait.Active).ScreenCentre.X;

        _game.Click("OlderDuelSpeechPanel");
        _game.WaitUntil(() => DuelTutorial.m_Mode == Mode.BattleIntro2 && DuelTutorial.m_PVPIntroTimer == 3f, seconds: 30f);
        Assert.Equal(-1f, bubble.LocalScale.X);
        Assert.Equal(1f, bubble.LocalScale.X * words.LocalScale.X);
        Assert.True(DuelTutorial.m_PVPIntroSpeechCharacters.Single(portrait => portrait.Active).ScreenCentre.X > speakerLeft, "The mirrored speaker stands on the same side.");
    }

    /// <summary>A line said at the head of the field leaves the way out and the battle's state in sight.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ALineAtTheHeadOfTheFieldCoversNeitherTheWayOutNorTheBattlesState(int width, int height)
    {
        _game.Dispose();
        _game = new Playthrough(screenSize: new Vector2(width, height)) { IsDeveloper = true };
        const string Lesson = "DEBUG_OLDER_BATTLE_2";
        Open(Lesson);
        _game.PlayOlderRun(Lesson, until: () => PVEOnBoardingManager.Current is { m_ModeBattle02: PVEOnBoardingManager.eOnBoardingBattleScene2.OfficerBattle02State6, m_PVPOnBoardingTimer: 3f });

        var bubble = _game.Find("OlderSpeechBubble").ScreenRect;
        var state = PVPGameManager.Instance.m_MessageText;
        Assert.True(state.ActiveInScene, "The battle's state is not shown while the lesson holds the placement.");
        Assert.False(bubble.Overlaps(_game.Find("AbortRun").ScreenRect), $"The line at {bubble} covers the way out.");
        Assert.False(bubble.Overlaps(state.ScreenRect), $"The line at {bubble} covers the battle's state at {state.ScreenRect}.");
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Top <= outer.Top + 0.5f;

    private void Open(string run = Run)
    {
        _game.StartInBase();
        _game.Wait(1f);
        _game.OpenOptions("DEBUG_TITLE");
        _game.Click("DEBUG_PAGE_TUTORIALS");
        _game.Click(run);
        _game.WaitUntil(() => _game.World.Apart is not null && Scene.Current.Name == BattleSetup.BattleScene, seconds: 30f);
        _game.Wait(1f);
    }
}
