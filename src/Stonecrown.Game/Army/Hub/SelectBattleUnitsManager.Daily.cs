/*
 * Runs the daily challenge: it shows the active one, collects the units that the player must pick
 * and starts the battle. SetupDailyBattleUI looks the challenge up by m_Stats.ActiveDailyBattle
 * and renews m_dailyChallenge and m_dailyChallengeUnits, which the other methods read, so it has
 * to run first. SetAsDailyUnit toggles a pick, copies the picks to m_Stats.ChallengeOverrideUnits
 * and redraws the buttons. SetDailyBattle opens the pick panel or sets out through OnButtonGo.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Hub;

public sealed partial class SelectBattleUnitsManager
{
    private const int LongestMonth = 31;

    private DailyChallenge? m_dailyChallenge;
    private DailyPicks m_dailyChallengeUnits = new(0);

    public Button m_btnDailyBattle { get; set; } = null!;

    public Label m_txtChallengeName { get; set; } = null!;

    public Label m_txtChallengeDesc { get; set; } = null!;

    public Label m_txtChallengeTimer { get; set; } = null!;

    public Label m_dailyChallengeRewardTxt { get; set; } = null!;

    public ProgressBar m_imgDailyBattleHP { get; set; } = null!;

    public Image DailyDragon { get; set; } = null!;

    public Label DailyDragonName { get; set; } = null!;

    public Button m_dailyChallengeChooseBtn { get; set; } = null!;

    public Node m_dailyChallengeUnitPanel { get; set; } = null!;

    /// <summary>By unit.</summary>
    public List<Toggle> m_dailyChallengeUnitButtons { get; } = [];

    public Label m_dailyChallengeUnitSelectionHeader { get; set; } = null!;

    public Button m_dailyChallegneChooseUnitsFightBtn { get; set; } = null!;

    public void ShowDailyDragon() => SetupDailyBattleUI();

    public void SetupDailyBattleUI()
    {
        var challenge = m_dailyChallenge = DailyChallengeDataManager.GetChallengeByID(m_Stats.ActiveDailyBattle);
        // Hit points below zero count as zero, so a dragon beaten by more than it had left still
        // reads as complete.
        var (left, whole) = (Math.Max(0, DailyBattleManager.m_dailyBattleHP), DailyBattleManager.m_dailyBattleMaxHP);
        m_txtChallengeName.Text = TextManager.GetText(challenge?.m_name ?? "HUB_NO_CHALLENGE");
        m_txtChallengeDesc.Text = TextManager.GetText(challenge?.m_description ?? "HUB_NO_CHALLENGE_DESC");
        // With 1000 hit points in all, 1000 left gives "Start", 400 gives "Continue" and 0 gives
        // "Complete".
        m_btnDailyBattle.Text = left == 0 ? "Challenge Complete!" : left < whole ? "Continue Challenge" : "Start Challenge";
        m_btnDailyBattle.Interactable = m_dailyChallengeChooseBtn.Interactable = left > 0;
        m_btnDailyBattle.Active = challenge is not null;
        m_dailyChallengeRewardTxt.Text = "x" + SettingsManager.GetSetting("TROPHY_AWARD_DAILY");
        (m_imgDailyBattleHP.Text, m_imgDailyBattleHP.Fraction) = ($"{left} / {whole}", Maths.Fraction(0f, whole, left));
        DailyDragon.Picture = DragonSkinManager.Current?.m_dragonSkins.ElementAtOrDefault(DailyBattleManager.m_dailyDragonIndex)?.m_iconSprite;
        DailyDragonName.Text = TextManager.GetText(DragonSkinManager.GetDragonSkin(DailyBattleManager.m_dailyDragonIndex)?._name) ?? "";
        ShowChallengeTimer();
        // StartCampaignBattle may have set this for its own reward; clearing it keeps that from
        // carrying over into a daily battle.
        TransitionManager.Instance.WillUnlockSkin = false;
        // Each setup begins with an empty set of picks, so calling it while the player is choosing
        // drops what was chosen. Without a challenge no picks are asked for.
        m_dailyChallengeUnits = new(challenge?.Picks ?? 0);
        m_dailyChallengeChooseBtn.Active = challenge?.Picks > 0;
    }

    public void ToggleDailyUnitPanel(bool active)
    {
        m_dailyChallengeUnitPanel.Active = active;
        UpdateChallengeUnitButtons();
    }

    public void SetAsDailyUnit(int unitType)
    {
        // The toggle comes first, because both calls after it read the changed picks.
        m_dailyChallengeUnits.Toggle(unitType);
        UpdateUnits();
        UpdateChallengeUnitButtons();
    }

    public void UpdateUnits() => m_dailyChallengeUnits.Fill(m_Stats.ChallengeOverrideUnits);

    public void UpdateChallengeUnitButtons()
    {
        foreach (var (unit, button) in m_dailyChallengeUnitButtons.Index())
        {
            button.IsOn = m_dailyChallengeUnits.Contains(unit);
        }

        var missing = m_dailyChallengeUnits.Missing;
        m_dailyChallengeUnitSelectionHeader.Text = missing == 0 ? "All Units Selected!" : $"Select {missing} more Units";
        m_dailyChallegneChooseUnitsFightBtn.Interactable = missing == 0;
    }

    /// <summary>While picks are missing, it asks for them instead.</summary>
    public void SetDailyBattle()
    {
        if (m_dailyChallengeUnits.Missing > 0)
        {
            ToggleDailyUnitPanel(true);
        }
        else if (m_dailyChallenge is { } challenge)
        {
            // With no picks missing and no challenge loaded, neither branch runs and the click
            // does nothing. The flags and the battle type are set before OnButtonGo leaves the
            // hub; an ID of 7 gives "DAILY07".
            PVPDataTransfer.Instance.m_dailyBattle = TransitionManager.Instance.wasDailyBattle = true;
            Preferences.Set("BattleType", $"DAILY{challenge.m_ID:00}");
            DressEnemyDragon(DailyBattleManager.m_dailyDragonIndex);
            OnButtonGo();
        }
    }

    public void DebugChangeDailyBattle()
    {
        // Steps through 0 to 30 and wraps, so 30 is followed by 0.
        m_Stats.ActiveDailyBattle = (m_Stats.ActiveDailyBattle + 1) % LongestMonth;
        SetupDailyBattleUI();
    }

    private void ShowChallengeTimer() => m_txtChallengeTimer.Text = PreHelpers.GetTimeString(PreHelpers.TimeUntilMidnight());
}
