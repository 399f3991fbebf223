using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Runs;

namespace Stonecrown.Game.Tutorial.Battle;

/// <summary>
/// The director of the tutorial battles: it sets a scripted battle up by its tutorial level and plays its script over the running
/// match, taking turns with the battle's cutscene. In a live battle after the first run it only opens the dragon's buttons.
/// </summary>
public sealed partial class PVEOnBoardingManager : Component, ISingleton
{
    public const int FirstBattle = 1, DragonBattle = 2;

    /// <summary>A card restriction that matches no kind, so only the dragon's breath, which is never restricted, can be played.</summary>
    public const int NoCard = 100;

    private const string NetworkedMode = "Networked";

    /// <summary>Starts after the cutscene, whose scene index is read as it starts, and before the dragon's buttons, which read this.</summary>
    public PVEOnBoardingManager() => Order = 5;

    public eOnBoardingBattleScene m_ModeBattle { get; private set; }

    public eOnBoardingQuickBattleScene m_OnBoardingBattleQuick { get; private set; }

    public eOnBoardingDragon m_ModeBattleDragon { get; private set; }

    public float m_GeneralTimer { get; private set; }

    /// <summary>The director runs: every battle of a first run, and every local battle.</summary>
    public bool m_bLocalGame { get; private set; }

    /// <summary>The step was just entered by a tap or by the cutscene, so its one-off work is due.</summary>
    public bool m_triggered { get; private set; }

    /// <summary>Across the lane: where the player's soldiers and siege tower were dropped in the dragon battle.</summary>
    public float unitOnePos { get; private set; }

    public float unitTwoPos { get; private set; }

    /// <summary>The wait before the next of the CPU's scripted soldiers: the first comes sooner.</summary>
    public float maxTime { get; private set; } = 2f;

    /// <summary>The dragon's breath has been introduced, so the CPU's fallen leave pickups.</summary>
    public bool isDragonBreath { get; set; }

    public bool isDragonPower { get; set; }

    /// <summary>The victory panel's trophy bar has come to rest.</summary>
    public bool fillAmountComplete { get; set; }

    /// <summary>A script plays in this battle. Without its cutscene none does, and nothing is held for one.</summary>
    public bool RunsScript { get; private set; }

    /// <summary>The emote button, which the scripted battles do without.</summary>
    public Widget? m_btnChat { get; set; }

    private static PVPGameManager Match => PVPGameManager.Instance;

    private static PVPBattleUnitsManager Army => PVPBattleUnitsManager.Instance;

    private static BattleUnitScrollListManager Hand => BattleUnitScrollListManager.Instance;

    private static PVPOnboardingCameraManager Cutscene => PVPOnboardingCameraManager.Instance;

    private static int Level => PVPDataTransfer.Instance.m_curOnBoardingLevel;

    public void HideReplayButton(bool isLevelUp)
    {
        var match = PVPGameManager.Instance;
        match.ReplayButtons.ForEach(button => button.Interactable = false);
        match.AllowsAdvert &= isLevelUp;
    }

    /// <summary>The cutscene hands the first battle over at a step.</summary>
    public void UpdateState(eOnBoardingQuickBattleScene state) => (m_OnBoardingBattleQuick, m_triggered) = (state, true);

    /// <summary>The cutscene hands the dragon battle over at a step.</summary>
    public void UpdateState(eOnBoardingDragon state) => (m_ModeBattleDragon, m_triggered) = (state, true);

    /// <summary>Binds the tooltip's next button to a step of the first battle; with <c>Idle</c> the tooltip goes.</summary>
    public void UpdateTooltipButton(eOnBoardingQuickBattleScene state) =>
        BindNextButton(state == eOnBoardingQuickBattleScene.Idle ? null : () => UpdateState(state));

    /// <summary>Binds the tooltip's next button to a step of the dragon battle; with <c>Idle</c> the tooltip goes.</summary>
    public void UpdateTooltipButton(eOnBoardingDragon state) =>
        BindNextButton(state == eOnBoardingDragon.Idle ? null : () => UpdateState(state));

    protected override void OnCreate() =>

        // A live battle after the first run has no lessons in it.
        m_bLocalGame = !(Preferences.GetInt("FTUE") > 0 && Preferences.GetString("PVPNetworkMode", NetworkedMode) == NetworkedMode);

    protected override void OnStart()
    {
        if (TakeOlderScript())
        {
            return;
        }

        if (!m_bLocalGame)
        {
            (isDragonBreath, isDragonPower) = (true, true);
            PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
            return;
        }

        var level = Level;
        Log.Debug("Onboarding CurState = " + level);
        RunsScript = level is FirstBattle or DragonBattle && PVPOnboardingCameraManager.Current is { } cutscene && cutscene.m_sceneIndex == level - 1;
        if (level is FirstBattle or DragonBattle)
        {
            HideReplayButton(false);
        }

        if (!RunsScript)
        {
            // A tutorial battle fought again from the replays, whose cutscene has played already: an ordinary battle at its level.
            (isDragonBreath, isDragonPower) = (true, false);
            return;
        }

        SetUpScriptedBattle(level);
    }

    protected override void OnFrame()
    {
        if (_olderScript != eOlderBattleScript.None)
        {
            UpdateOlderScript();
            return;
        }

        if (!m_bLocalGame)
        {
            return;
        }

        switch (m_ModeBattle)
        {
            case eOnBoardingBattleScene.Idle:
                BeginBattle();
                break;
            case eOnBoardingBattleScene.BattleScene1 when RunsScript:
                UpdateFirstBattle();
                break;
            case eOnBoardingBattleScene.BattleScene2 when RunsScript:
                UpdateDragonBattle();
                break;
        }
    }

    private void SetUpScriptedBattle(int level)
    {
        Log.Debug("First or Second Battle");
        var match = Match;
        match.m_OnBoardingWin = true;
        (isDragonBreath, isDragonPower) = (level == DragonBattle, false);
        match.m_LeftDragonObj.Active = match.m_RightDragonObj.Active = level == DragonBattle;
        match.m_GUILeftPlayer.Node.Active = level == DragonBattle;
        match.m_GUIRightPlayer.Node.Active = false;

        // A scripted opponent is a sparring partner: no rank, no trophies, no deck to read.
        foreach (var detail in m_RightPanelDetails.Append(HudPiece("CpuForce")).OfType<Node>())
        {
            detail.Active = false;
        }
        if (level == FirstBattle)
        {
            // The cutscene releases the opening when it hands the battle over.
            match.SetOnboardingDelays(9999f);
        }
    }

    private void BeginBattle()
    {
        var level = Level;
        MusicManager.Current?.FadeMusicIn();
        Log.Debug(string.Format("Battle {0}: State Idle", level));
        m_ModeBattle = (eOnBoardingBattleScene)level;
    }


    private void BindNextButton(Action? onTap)
    {
        var next = Cutscene.m_btnNextTooltip;
        next.Clicked -= OnNextTooltip;
        _nextTooltip = onTap;
        if (onTap is null)
        {
            next.Active = false;
            Cutscene.HideTooltip();
            m_triggered = false;
            return;
        }

        next.Active = true;
        next.Clicked += OnNextTooltip;
    }

    private Action? _nextTooltip;

    private void OnNextTooltip() => _nextTooltip?.Invoke();

    /// <summary>A piece of the battle's HUD by its name, shown or hidden: the cutscene hides the HUD while it plays.</summary>
    private static Node? HudPiece(string name) => Scene.Roots.Select(root => root.Descendant(name)).FirstOrDefault(piece => piece is not null);

    /// <summary>Counts the player's (or the CPU's) living units of a kind.</summary>
    private static int Count(bool isPlayer, eBattleUnitSearchMask kinds) => Match.GetNumActiveBattleUnits(isPlayer, kinds);

    /// <summary>The first living unit of a kind on one side.</summary>
    private static BattleUnitBehaviourBase? FirstUnit(bool isPlayer, eBattleUnitSearchMask kinds)
    {
        var match = Match;
        var side = isPlayer ? match.m_Player0ID : match.m_Player1ID;
        return match.m_ActiveBattleUnits.Find(unit => !unit.IsDestroyed && unit.m_PlayerID == side && unit.m_Health > 0f && unit.DoesIncludeType(kinds));
    }

    /// <summary>Every scripted placement is the CPU's, at exactly this spot, and is dropped when the spot stays blocked.</summary>
    /// <param name="row">The kind's value is the row that is placed: the scripts count on that.</param>
    private static void PlaceCpu(eBattleUnit row, float x, float z) =>
        Match.PlaceCPUUnit(row, new Vector3(x, 0f, z), bOverridePosZ: true, bForcePlacement: false, bOverridePosX: true, bFriendly: false);

    private static void AllowOnly(eBattleUnit kind) => Army.SetAllowSingleItemSelectionOnly(true, (int)kind);

    private static void AllowNone() => Army.SetAllowSingleItemSelectionOnly(true, NoCard);

    private static void AllowAll() => Army.SetAllowSingleItemSelectionOnly(false, NoCard);

    private static void SetAllowance(int amount)
    {
        var army = Army;
        army.m_PlacementAllowanceBar = amount;
        army.m_PlacementAllowanceBarTextCurValue.Text = $"{amount}";
    }

    private static void Pause(bool paused) => Match.m_bPaused = paused;

    private static bool HandHasSlidIn => Match.m_GUIGameOverHideLower.Node.LocalPosition.Y == 0f;

    private static void Report(int step) => AnalyticsManager.OnboardingSectionCompleteEvent(step, true);
}
