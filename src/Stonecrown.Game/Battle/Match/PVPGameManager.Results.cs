using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

// From the deciding blow to the result panel: the ladder first, then victory or defeat.
public sealed partial class PVPGameManager
{
    /// <summary>What the game logs as the result panel comes up, followed by "won" or "lost".</summary>
    public const string ResultOnShow = "The result is on show: ";

    private const int Won = 1, Lost = 0, Surrendered = -1;

    public Node m_GUIGameOverPanelWin { get; set; } = null!;

    public Node m_GUIGameOverPanelLose { get; set; } = null!;

    public Node m_endGUIRankPanel { get; set; } = null!;

    public RankDisplay m_endGUIRankDisplay { get; set; } = null!;

    public Node m_cantLoseRankTxtObj { get; set; } = null!;

    /// <summary>The badges on the two result panels.</summary>
    public List<RankDisplay> m_rankDisplayEndings { get; } = [];

    /// <summary>The two result panels' replay buttons.</summary>
    public List<Button> ReplayButtons { get; } = [];

    public Label m_txtLostHeader { get; set; } = null!;

    public Label m_txtLostText { get; set; } = null!;

    /// <summary>Takes the place of the rank's badge after a daily battle or a raid.</summary>
    public Node m_txtDefeat { get; set; } = null!;

    public Button m_btnFightAgainLose { get; set; } = null!;

    public bool m_bGameOverResultWon { get; private set; }

    /// <summary>How the log says that the player's battle is over, and whether it was won.</summary>
    public const string BattleOverNote = "The battle is over";

    /// <summary>The share of the loser's wall that still stands.</summary>
    public float m_OpponentWallHealthAtEnd { get; private set; }

    private IEnumerator<Wait> ShowGUIGameOver(int wonPlayerID, int opponentHealth, int opponentMaxHealth)
    {
        Log.Debug("ShowGUIGameOver ID:" + wonPlayerID);
        if (GetLocalNetworkPlayer(true) is not { } player)
        {
            yield break;
        }

        var won = wonPlayerID == player.curPlayerControllerId;
        m_OpponentWallHealthAtEnd = (float)opponentHealth / Math.Max(1, opponentMaxHealth);
        Log.Info($"{BattleOverNote}: {(won ? "won" : "lost")}");
        RecordOutcome(player, won);
        var starsBefore = ProgressionManager.m_curStars;
        DecideResult(player, won, opponentHealth);
        yield return Wait.Seconds(2f);
        SlideHudOut();
        yield return Wait.Until(() => !won || CampaignCharacterManager.Current?.IsShowingOutroText() != true);
        yield return bIsArenaBattle ? Wait.For(Run(ClimbLadder(starsBefore, won))) : Wait.Seconds(3f);
        Slide(m_GUIBattleSetup, "BattleSetupSlideOut");
        m_bGameOverResultWon = won;
        WidgetSounds.Play(won ? "Victory" : "Defeat");
        if (won)
        {
            ShowVictory(player);
        }
        else
        {
            ShowDefeat(player);
        }

        // The panel may have changed what the result pays, as a tutorial's battle that hides it does.
        if (HandOff.m_ResultId != "")
        {
            HandOff.WriteData();
        }

        Log.Info(ResultOnShow + (won ? "won" : "lost"));
    }

    /// <summary>
    /// Everything that the battle pays is settled as the deciding blow falls, before the panels show it, and kept from then
    /// on: were the game to die before the kingdom is reached, the next start pays it. A first run's battles and a replay keep
    /// nothing.
    /// </summary>
    private void DecideResult(PlayerController player, bool won, int opponentHealth)
    {
        if (won)
        {
            HandOff.m_BattleWon++;
            DecideWinnings(player, opponentHealth);
        }
        else
        {
            HandOff.m_BattleLost++;
        }

        if (bIsArenaBattle)
        {
            var (streak, rating) = Opponent(player);
            HandOff.m_StandingAfter = ProgressionManager.StandingAfter(TransitionManager.Instance.battleOutcome, streak, rating, m_bLocalGame);
        }

        if (bIsnBoardingBattle || IsBattleReplay)
        {
            return;
        }

        var kind = bIsRaidBattle ? BattleKind.Raid : bIsDailyBattle ? BattleKind.Daily : bIssCampaignBattle ? BattleKind.Campaign : BattleKind.Arena;
        HandOff.KeepResult(kind, TransitionManager.Instance.battleOutcome, won && bIsRaidBattle ? m_RaidUserID : null);
    }

    /// <summary>The streak and rating of the side that did not win, by which the ladder moves.</summary>
    private (int Streak, int Rating) Opponent(PlayerController player) =>
        player.curPlayerControllerId == m_Player0ID ? (player1winstreak, player1MMR) : (player0winstreak, player0MMR);

    private void RecordOutcome(PlayerController player, bool won)
    {
        var transition = TransitionManager.Instance;
        transition.battleOutcome = won ? Won : player.didSurrender ? Surrendered : Lost;
        var theirOutcome = !won ? Won : player.didLeave ? Surrendered : Lost;
        transition.EndBattleAnalyticsCalls((int)m_BattleTimeSinceStart, transition.battleOutcome, theirOutcome, m_bLocalGame);
        HandOff.m_unitsPlaced = BattleUnitPlacedTracker.Instance.GetUnitsPlaced(player.curPlayerControllerId);
        HandOff.m_unitsKilled = BattleUnitDeadTracker.Instance.GetUnitsKilled(player.curPlayerControllerId);
        if (bIsRaidBattle)
        {
            EndRaid(won);
        }

        Preferences.Set("OnboardingActive", 1);
        Preferences.Set("OnboardingMode", won ? "WonPVP" : "LostPVP");
    }

    private void SlideHudOut()
    {
        Slide(m_GUIBattleInProgress, "BattleInProgressSlideOut");
        Slide(m_GUILeftPlayer, "LeftPlayerSlideOut");
        Slide(m_GUIRightPlayer, "RightPlayerSlideOut");
        Slide(m_GUIGameOverHideLower, "GameOver");
    }

    /// <param name="stars">The stars as the battle ended; the ladder shows the change from them.</param>
    private IEnumerator<Wait> ClimbLadder(int stars, bool won)
    {
        var starsChange = won || ProgressionManager.CanLoseStars(stars);
        (m_endGUIRankPanel.Active, m_cantLoseRankTxtObj.Active) = (true, !starsChange);
        yield return Wait.Seconds(1.5f);
        if (starsChange)
        {
            m_endGUIRankDisplay.IncreaseStars(stars, won);
        }
        else
        {
            m_endGUIRankDisplay.SkipToExitAnim();
        }

        yield return Wait.Until(() => m_endGUIRankDisplay.m_animComplete);
        yield return Wait.Seconds(1f);
        m_endGUIRankPanel.Active = false;
        (ProgressionManager.m_MMR, ProgressionManager.m_Stars, ProgressionManager.m_winstreak) = HandOff.m_StandingAfter!.Value;
        HandOff.m_StandingAfter = null;
        foreach (var badge in m_rankDisplayEndings)
        {
            badge.Node.Active = true;
            badge.OverrideDisplay(ProgressionManager.m_curStars);
        }
    }

    private void ShowDefeat(PlayerController player)
    {
        m_GUIGameOverPanelLose.Active |= !m_OnBoardingWin;
        m_txtDefeat.Active = !bIsArenaBattle;
        m_btnFightAgainLose.Active = !bIsRaidBattle && !bIssCampaignBattle;
        var (header, text) = player.didSurrender ? ("PVPLOST_SURRENDERHEADER", "PVPLOST_SURRENDERTEXT")
            : bIsDailyBattle ? ("PVPLOST_DAILYBATTLEHEADER", "PVPLOST_DAILYBATTLETEXT")
            : ("PVPLOST_STANDARDBATTLEHEADER", "PVPLOST_STANDARDBATTLETEXT");
        (m_txtLostHeader.Text, m_txtLostText.Text) = (TextManager.GetText(header), TextManager.GetText(text));
    }
}
