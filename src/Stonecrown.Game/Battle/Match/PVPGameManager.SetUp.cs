/*
 * Prepares a battle before its first tick: picks the game mode, spawns the island, and records
 * what is being fought and for what loot. OnCreate settles the mode from BattlePreferences, and
 * OnStart builds on it, so the two must run in that order. OnStart then either fills the stakes of
 * a local battle from TransitionManager or joins the networked one. The flags set here later
 * decide how the result is paid and shown, including whether the ladder moves.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Runs;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>
    /// Indices into m_battleIslands, so a raid needs at least four islands in that list.
    /// </summary>
    private const int HomeIsland = 0, RaidIsland = 3;
    private const float BattleMusicVolume = 0.25f;

    /// <summary>Each carries <see cref="BattleWallReferences"/>.</summary>
    public IReadOnlyList<Template> m_battleIslands { get; set; } = [];

    public Node m_battleIslandParent { get; set; } = null!;

    /// <summary>Where each campaign level is fought: the island of its region and its own landmark behind the lane, by level.</summary>
    public IReadOnlyList<(int Island, Template Landmark)> m_campaignFields { get; set; } = [];

    /// <summary>
    /// Taken from the island as it is spawned, so it is null until then and wherever the island has
    /// none.
    /// </summary>
    public RaidContainerReferences? m_raidContainers { get; private set; }

    /// <summary>The first run's cutscene, switched on as the scene is created.</summary>
    public Node? m_OnBoardingCamera { get; set; }

    public bool bIsRaidBattle { get; private set; }

    public bool bIsDailyBattle { get; private set; }

    public bool bIssCampaignBattle { get; private set; }

    public bool bIsnBoardingBattle { get; private set; }

    public bool bIsArenaBattle { get; private set; }

    public string m_RaidUserID { get; private set; } = "";

    public int m_MaxStoneVal { get; private set; }

    public int m_MaxGoldVal { get; private set; }

    /// <summary>How much of the whole loot the raider's stores could not hold.</summary>
    public int m_stoneOverflow { get; private set; }

    /// <inheritdoc cref="m_stoneOverflow"/>
    public int m_goldOverflow { get; private set; }

    public int m_localTrophyCount { get; private set; }

    /// <summary>A lesson's cards stand on the field as they are dropped, even while it holds the match still.</summary>
    public bool SpawnsOnStillField { get; private set; }

    protected override void OnCreate()
    {
        // A controller that is made switched off only simulates, and whoever made it does the ticking.
        if (!Enabled)
        {
            return;
        }

        if (HandOff.m_FTUE)
        {
            m_OnBoardingCamera?.Active = true;
            UIHideManager.Current?.HideUI(true);
        }

        if (Screen.Width / Screen.Height < 1.5f)
        {
            PVPOnboardingCameraManager.Current?.m_iswideFOV = true;
        }

        ChooseMode();
        DealCpuHand();
    }

    protected override void OnStart()
    {
        MusicManager.Current?.OverrideTransitionVolume(BattleMusicVolume);
        var transition = TransitionManager.Instance;
        // The raid flag comes from the transition because bIsRaidBattle is not set until
        // SetUpLocalBattle runs, further down.
        BuildIsland(transition.isRaidBattle);
        m_RaidLeftPlayerUI?.Active = transition.isRaidBattle;
        m_RaidRightPlayerUI?.Active = transition.isRaidBattle;
        if (m_bLocalGame)
        {
            SetUpLocalBattle(transition);
        }
        else
        {
            bIsArenaBattle = true;
            JoinBattle();
        }

        PVPReplayManager.Instance.SetMode(IsBattleReplay ? ePVPReplayState.Playback : ePVPReplayState.Recording);
        ReadCpuSettings();
        // The three counts weigh 1, 2 and 3: counts of 4, 2 and 1 give 4 + 4 + 3 = 11.
        m_localTrophyCount = HandOff.m_TrophyCount[0] + 2 * HandOff.m_TrophyCount[1] + 3 * HandOff.m_TrophyCount[2];
        if (HandOff.isDebugBattle)
        {
            SetUpDebugBattle();
        }

        if (IsDailyBattle || BattlePreferences.IsCampaign)
        {
            m_RightPlayerRankIcon?.Node.Active = false;
        }
    }

    /// <summary>
    /// The first preference that holds wins, so a first run outranks a replay, and Networked is
    /// reached only when none of the three before it is set. Every other mode is local.
    /// </summary>
    private void ChooseMode()
    {
        m_GameMode = BattlePreferences.IsFirstRun ? ePVPGameMode.FTUE
            : BattlePreferences.IsReplay ? ePVPGameMode.Replay
            : BattlePreferences.IsDaily ? ePVPGameMode.DailyBattle
            : BattlePreferences.IsNetworked ? ePVPGameMode.Networked
            : ePVPGameMode.Standard;
        m_bLocalGame = m_GameMode != ePVPGameMode.Networked;
        SpawnsOnStillField = m_GameMode == ePVPGameMode.FTUE || OlderTutorialRun.PlaysOlderBattle;
        // Kept as a field rather than asked of the network each time, since a guest whose master
        // leaves sets it to take over the ending.
        m_WasMasterClientAtGameStart = !m_bLocalGame && Network.IsMaster;
        if (m_GameMode == ePVPGameMode.FTUE)
        {
            m_optionsPanel?.Active = false;
        }
        else if (m_GameMode == ePVPGameMode.Replay)
        {
            m_CameraTickOffset = Chance.Between(0, 99999);
            // Both are used up here: with only IsReplay cleared, a leftover IsNetworked would make
            // the next choice a networked battle.
            BattlePreferences.IsReplay = BattlePreferences.IsNetworked = false;
        }
    }

    private void BuildIsland(bool isRaid)
    {
        // Outside a campaign, in a raid, or for a level beyond the list, stage is (0, null). The
        // test below is therefore on the landmark, as island 0 is also a valid choice.
        var stage = BattlePreferences.IsCampaign && !isRaid ? m_campaignFields.ElementAtOrDefault(BattlePreferences.CampaignLevelIndex) : default;
        var field = m_battleIslands[stage.Landmark is not null ? stage.Island : isRaid ? RaidIsland : HomeIsland].Spawn(m_battleIslandParent);
        stage.Landmark?.Spawn(field);
        var island = field.Require<BattleWallReferences>();
        (m_LeftWallMeshInfo, m_RightWallMeshInfo) = (new(island.PlayerWallDamageStates), new(island.EnemyWallDamageStates));
        m_raidContainers = island.RaidContainers;
    }

    private void SetUpLocalBattle(TransitionManager transition)
    {
        HandOff.ReceiveCpuArmy(transition);
        (m_RaidUserID, m_MaxStoneVal, m_MaxGoldVal) = (transition.RaidUserID, transition.RaidStoneAmount, transition.RaidGoldAmount);
        // Loot beyond the free room: holding 900 of at most 1000 with 250 to win leaves 150 over,
        // while holding 500 leaves 0. It reads m_MaxStoneVal, so the loot must be assigned first.
        m_stoneOverflow = Math.Max(0, m_MaxStoneVal + (int)transition.m_curStone - (int)transition.m_maxStone);
        m_goldOverflow = Math.Max(0, m_MaxGoldVal + (int)transition.m_curGold - (int)transition.m_maxGold);
        (bIsRaidBattle, bIsDailyBattle, bIssCampaignBattle) = (transition.isRaidBattle, IsDailyBattle, BattlePreferences.IsCampaign);
        bIsnBoardingBattle = BattlePreferences.FirstRunStep == 0;
        // Arena is whatever remains, so this must follow the other four flags. An ordinary battle
        // against the CPU thus moves the ladder too.
        bIsArenaBattle = !(bIsRaidBattle || bIsDailyBattle || bIssCampaignBattle || bIsnBoardingBattle);
    }
}
