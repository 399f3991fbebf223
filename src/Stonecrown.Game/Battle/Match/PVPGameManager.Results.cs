using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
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
        yield return Wait.Seconds(2f);
        SlideHudOut();
        yield return Wait.Until(() => !won || CampaignCharacterManager.Current?.IsShowingOutroText() != true);
        yield return bIsArenaBattle ? Wait.For(Run(ClimbLadder(player, won))) : Wait.Seconds(3f);
        Slide(m_GUIBattleSetup, "BattleSetupSlideOut");
        m_bGameOverResultWon = won;
        WidgetSounds.Play(won ? "Victory" : "Defeat");
        if (won)
        {
            ShowVictory(player, opponentHealth);
        }
        else
        {
            ShowDefeat(player);
        }
    }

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

    private IEnumerator<Wait> ClimbLadder(PlayerController player, bool won)
    {
        var stars = ProgressionManager.m_curStars;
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
        var (streak, rating) = player.curPlayerControllerId == m_Player0ID ? (player1winstreak, player1MMR) : (player0winstreak, player0MMR);
        ProgressionManager.BattleMMRGain(TransitionManager.Instance.battleOutcome, streak, rating, m_bLocalGame);
        foreach (var badge in m_rankDisplayEndings)
        {
            badge.Node.Active = true;
            badge.OverrideDisplay(ProgressionManager.m_curStars);
        }
    }

    private void ShowDefeat(PlayerController player)
    {
        HandOff.m_BattleLost++;
        m_GUIGameOverPanelLose.Active |= !m_OnBoardingWin;
        m_txtDefeat.Active = !bIsArenaBattle;
        m_btnFightAgainLose.Active = !bIsRaidBattle && !bIssCampaignBattle;
        var (header, text) = player.didSurrender ? ("PVPLOST_SURRENDERHEADER", "PVPLOST_SURRENDERTEXT")
            : bIsDailyBattle ? ("PVPLOST_DAILYBATTLEHEADER", "PVPLOST_DAILYBATTLETEXT")
            : ("PVPLOST_STANDARDBATTLEHEADER", "PVPLOST_STANDARDBATTLETEXT");
        (m_txtLostHeader.Text, m_txtLostText.Text) = (TextManager.GetText(header), TextManager.GetText(text));
    }
}
