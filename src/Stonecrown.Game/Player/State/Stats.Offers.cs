using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    public const int BattlesPerChest = 10;

    /// <summary>Seconds until the bronze, silver and gold chests can be opened.</summary>
    public float[] ChestTimers { get; } = [3600f, 10800f, 86400f];

    /// <summary>Seconds since an advert last shortened each chest's wait.</summary>
    public float[] ChestTimeAdWatched { get; } = [3600f, 3600f, 3600f];

    public int _BattleChestBattles { get; set; }

    public int _BattleChestTrophies { get; set; }

    public float TimeUntilNextBattleOffer { get; set; } = 180f;

    /// <summary>Seconds left of the temporary trophy boost.</summary>
    public float BattleOfferTimer { get; set; }

    /// <summary>The permanent boost doubles trophies for as long as it is owned, whatever ended or was loaded since.</summary>
    public int BattleOfferRewardMultiplier { get => m_permanentTrophyBoost ? Math.Max(2, field) : field; set; } = 1;

    public bool m_permanentBoost { get; set; }

    public bool m_temporaryBoost { get; set; }

    public float m_temporaryBoostTimer { get; set; }

    public bool m_permanentTrophyBoost { get; set; }

    public bool m_temporaryTrophyBoost { get; set; }

    public float RaidTimer { get; set; }

    public int NumGamblingSpins { get; set; } = 5;

    public float GamblingSpinTimer { get; set; }

    public float GamblingAdTimer { get; set; }

    public int NumOfSpinBells { get; set; }

    public int CurrentGamblingWheelLevel { get; set; } = 1;

    public float[] ResourceAdTimers { get; } = new float[3];

    /// <summary>The roster positions of the dragons on sale, ascending.</summary>
    public int[] m_shopDragonSkins { get; } = new int[3];

    public bool IsChestAvailable() => Array.Exists(ChestTimers, static timer => timer <= 0f) || _BattleChestBattles >= BattlesPerChest;

    public bool IsGamblingSpinAvailable() => GuiManager.Current is { _onBoardingMode: false } && GamblingSpinTimer <= 0f;

    public void ResetRaidTimer() => RaidTimer = SettingsManager.GetFloat("RAID_TIMER_RESET");

    /// <summary>Draws the shop's dragons. The first dragon is never sold, and with too few to choose from the old offer stays.</summary>
    public void PopulateShopDragons()
    {
        var roster = DragonSkinManager.m_dragonSkinData;
        List<int> forSale = [.. Enumerable.Range(0, roster.Count).Where(skin => skin > 0 && roster[skin]._unlockCategory == eDragonUnlockCategory.SHOP)];
        if (forSale.Count < m_shopDragonSkins.Length)
        {
            Log.Warning("Cannot populate shop dragons - insufficient Dragon Skin data");
            return;
        }

        PreHelpers.Shuffle(forSale);
        forSale.CopyTo(0, m_shopDragonSkins, 0, m_shopDragonSkins.Length);
        Array.Sort(m_shopDragonSkins);
    }

    internal void ShowShopBadgeUnlessBoosted() => GuiManager.Current?.ShowShopNotification(!m_permanentBoost && !m_temporaryBoost);
}
