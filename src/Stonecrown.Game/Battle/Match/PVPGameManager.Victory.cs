using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Progression.Chests;

namespace Stonecrown.Game.Battle.Match;

// The victory panel's rewards.
public sealed partial class PVPGameManager
{
    private const int StoneSlot = 0, GoldSlot = 1, DragonSlot = 2, ChestSlot = 3;

    private int _chestMana;

    /// <summary>Stone, gold, a dragon and the victory chest. Each starts hidden.</summary>
    public IReadOnlyList<PVPRewards> m_Rewards { get; set; } = [];

    public Label m_txtWonHeader { get; set; } = null!;

    /// <summary>What the player owned as the battle began.</summary>
    public Label m_GameOverOutcomeWin_AwardStone { get; set; } = null!;

    public Label m_GameOverOutcomeWin_AwardGold { get; set; } = null!;

    public Label m_GameOverOutcomeWin_AwardMana { get; set; } = null!;

    public Button m_btnFightAgainWin { get; set; } = null!;

    /// <summary>The victory panel's way back to the island, where the dragon battle's lesson ends.</summary>
    public Button m_btnHomeWin { get; set; } = null!;

    /// <summary>The buttons that lead on to more fighting, which a won dragon takes away.</summary>
    public IReadOnlyList<Node> m_EndIcons { get; set; } = [];

    public Button m_btnOpenChest { get; set; } = null!;

    /// <summary>On the dragon's card. It starts when it is enabled.</summary>
    public Animator m_GUIGameOverOpenChest { get; set; } = null!;

    public Image m_imgDragonRarity { get; set; } = null!;

    public void ButtonOpenChest()
    {
        m_btnOpenChest.Active = false;
        m_GUIGameOverOpenChest.Enabled = true;
        ShowDragonWon();
        WidgetSounds.Play("ChestOpen");
        OfferAdvert();
    }

    private static string Purse(int amount) => PreHelpers.GetCommodityString(amount, 9999, 1);

    /// <summary>What a win pays: a raid's loot, or the trophies and the victory chest's mana.</summary>
    private void DecideWinnings(PlayerController player, int opponentHealth)
    {
        if (bIsRaidBattle)
        {
            // The wall's last blow may not have reached the gauges yet.
            if (GetLocalNetworkPlayer(false) is { } enemy)
            {
                UpdateRaidValues(enemy.currentHealth, enemy.maxHealth);
            }

            (HandOff.m_StoneAward, HandOff.m_GoldAward, HandOff.m_ManaAward) = (m_CurStoneVal, m_CurGoldVal, 0);
            return;
        }

        HandOff.m_TrophyCount[0] += bIsnBoardingBattle ? 0 : TrophiesWon(player, opponentHealth);

        // The chest's mana, which the panel shows, is paid on the way home; its other rolls are not shown and not granted.
        HandOff.m_StoneAward = HandOff.m_GoldAward = 0;
        IReadOnlyList<RewardRange> rolls = BattlePreferences.Campaign is { m_rewardsDragonSkin: true } ? [] : TreasureChestDataManager.GetTreasureChestData("PVPWON")?.Rewards ?? [];
        _chestMana = rolls.Where(reward => reward.Type == "Mana").Sum(reward => reward.Roll());
        HandOff.m_ManaAward = m_OnBoardingWin ? 0 : _chestMana;
    }

    private void ShowVictory(PlayerController player)
    {
        m_GUIGameOverPanelWin.Active |= !m_OnBoardingWin;
        m_txtWonHeader.Text = TextManager.GetText(player.didLeave ? "PVPWON_SURRENDER" : "PVPWON_HEADER");
        m_GameOverOutcomeWin_AwardStone.Text = Purse(HandOff.m_Stone);
        m_GameOverOutcomeWin_AwardGold.Text = Purse(HandOff.m_Gold);
        m_GameOverOutcomeWin_AwardMana.Text = Purse(HandOff.m_Mana);
        var revealSeconds = 0.2f;
        if (bIsRaidBattle)
        {
            AwardLoot();
        }
        else
        {
            revealSeconds = bIsnBoardingBattle ? revealSeconds : RevealTrophies();
            ShowVictoryChest();
        }

        SetUpTrophyBar();
        if (bIsDailyBattle && m_OpponentWallHealthAtEnd <= 0f)
        {
            m_btnFightAgainWin.Active = false;
        }

        if (showFillBar)
        {
            After(revealSeconds, () => StartFillBar(HandOff.m_Trophies, m_desTrophyVal));
        }
    }

    /// <summary>The chest's mana, or a campaign's dragon in its place.</summary>
    private void ShowVictoryChest()
    {
        if (BattlePreferences.Campaign is { m_rewardsDragonSkin: true })
        {
            (showFillBar, m_TrophyBar.Active, m_btnOpenChest.Active) = (false, false, true);
            foreach (var icon in m_EndIcons)
            {
                icon.Active = false;
            }
        }
        else
        {
            ShowReward(ChestSlot, _chestMana);
            HandOff.m_ManaAward = m_GUIGameOverPanelWin.Active ? _chestMana : 0;
        }
    }

    private void ShowReward(int slot, int amount) => (m_Rewards[slot].Card.Active, m_Rewards[slot].amount.Text) = (true, "+ " + amount);

    private void ShowDragonWon()
    {
        var (slot, dragon) = (m_Rewards[DragonSlot], new DragonSkin(m_RightDragonSkinIdx));
        (slot.Card.Active, slot.amount.Text) = (true, DragonSkinManager.NameOf(m_RightDragonSkinIdx));
        (slot.icon.Picture, m_imgDragonRarity.Picture) = (dragon.m_iconSprite, dragon.m_raritySprite);
    }
}
