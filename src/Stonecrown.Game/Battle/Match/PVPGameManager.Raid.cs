/*
 * Works out a raid's loot from the enemy wall's health and shows it. UpdateRaidValues turns health
 * into stone and gold taken, keeps both amounts, and updates the gauges, containers and particle
 * streams. EndRaid settles whether the enemy's dragon is won. AwardLoot reads that result and the
 * kept amounts for the victory panel, so it needs both to be up to date. What the raider holds and
 * can hold comes from TransitionManager.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Foundation.Scenes;

namespace Stonecrown.Game.Battle.Match;

// A raid's loot, as the enemy's wall comes down and on the victory panel.
public sealed partial class PVPGameManager
{
    public Node? m_RaidLeftPlayerUI { get; set; }

    public Node? m_RaidRightPlayerUI { get; set; }

    public RaidGauge? StoneGauge { get; set; }

    public RaidGauge? GoldGauge { get; set; }

    public ParticleEmitter? m_stoneRaidPfx { get; set; }

    public ParticleEmitter? m_goldRaidPfx { get; set; }

    public int m_CurStoneVal { get; private set; }

    public int m_CurGoldVal { get; private set; }

    public Node m_pnlResourcLost { get; set; } = null!;

    public Label m_stoneOverflowTxt { get; set; } = null!;

    public Label m_goldOverflowTxt { get; set; } = null!;

    /// <summary>Marks a raid that has won the enemy's dragon.</summary>
    public Node m_dragonEgg { get; set; } = null!;

    public PVPAwardCommodity FlyingStone { get; set; } = null!;

    public PVPAwardCommodity FlyingGold { get; set; } = null!;

    public void UpdateRaidValues(float currentHealth, float maxHealth)
    {
        var raider = TransitionManager.Instance;
        // Each call works the loot out afresh from the wall's health and replaces the kept
        // amounts, so nothing is counted twice.
        var stone = RaidHaul.At(currentHealth, maxHealth, m_MaxStoneVal, raider.m_curStone, raider.m_maxStone);
        var gold = RaidHaul.At(currentHealth, maxHealth, m_MaxGoldVal, raider.m_curGold, raider.m_maxGold);
        (m_CurStoneVal, m_CurGoldVal) = (stone.Taken, gold.Taken);
        StoneGauge?.Show(stone, m_MaxStoneVal, raider.m_curStone, raider.m_maxStone);
        GoldGauge?.Show(gold, m_MaxGoldVal, raider.m_curGold, raider.m_maxGold);
        if (currentHealth <= 0f)
        {
            m_raidContainers?.FillPlayers();
            return;
        }

        // Only the stone decides the stage: half of it taken gives half of LastStage, rounded
        // down. A raid without stone gets stage 0, which avoids dividing by zero.
        m_raidContainers?.ShowStage(m_MaxStoneVal > 0 ? (int)((float)stone.Taken / m_MaxStoneVal * RaidContainerReferences.LastStage) : 0);
        if (currentHealth < maxHealth && m_GameState == ePVPGameState.InProgress)
        {
            Spill(m_stoneRaidPfx, stone);
            Spill(m_goldRaidPfx, gold);
            m_pfxRaidTimer = 1f;
        }
    }

    private static void Spill(ParticleEmitter? stream, RaidHaul loot)
    {
        // A stream that is already running isn't started again, and loot that is full or still at
        // zero starts none.
        if (loot is { IsFull: false, Taken: > 0 } && stream is { IsEmitting: false })
        {
            stream.Play();
        }
    }

    /// <summary>The enemy's dragon is won only with the wall.</summary>
    private void EndRaid(bool won)
    {
        var transition = TransitionManager.Instance;
        m_stoneRaidPfx?.Stop();
        m_goldRaidPfx?.Stop();
        m_pfxRaidTimer = 0f;
        // A win while the wall still stands, on time for example, leaves UnlockSkin false and
        // RaidedDragon null. Both are written either way, so no value from before this raid's end
        // survives.
        transition.UnlockSkin = won && transition.WillUnlockSkin && m_OpponentWallHealthAtEnd <= 0f;
        transition.RaidedDragon = transition.UnlockSkin ? m_RightDragonSkinIdx : null;
        m_dragonEgg.Active = transition.UnlockSkin;
    }

    private void AwardLoot()
    {
        m_btnFightAgainWin.Active = false;
        ShowReward(StoneSlot, m_CurStoneVal);
        ShowReward(GoldSlot, m_CurGoldVal);
        if (TransitionManager.Instance.UnlockSkin)
        {
            ShowDragonWon();
        }

        ShowLootLeftBehind(TransitionManager.Instance);
        FlyingStone.Setup(0.8f, HandOff.m_Stone, m_CurStoneVal, m_GameOverOutcomeWin_AwardStone);
        FlyingGold.Setup(1.1f, HandOff.m_Gold, m_CurGoldVal, m_GameOverOutcomeWin_AwardGold);
    }

    private void ShowLootLeftBehind(TransitionManager raider)
    {
        // Loot counts as left behind only when the amount taken fills the raider's free room. With
        // 900 of 1000 held, 100 taken, an overflow of 250 and 200 on offer, 200 is shown; with 60
        // taken, 0.
        var stone = m_CurStoneVal >= (int)(raider.m_maxStone - raider.m_curStone) ? Math.Min(m_stoneOverflow, m_MaxStoneVal) : 0;
        var gold = m_CurGoldVal >= (int)(raider.m_maxGold - raider.m_curGold) ? Math.Min(m_goldOverflow, m_MaxGoldVal) : 0;
        Log.Info($"Excess Stone: {stone}, Excess Gold {gold}");
        (m_stoneOverflowTxt.Text, m_goldOverflowTxt.Text, m_pnlResourcLost.Active) = ($"{stone}", $"{gold}", stone > 0 || gold > 0);
    }
}
