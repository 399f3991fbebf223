/*
 * Sells and starts the two boosters, for resources and for trophies. A purchase either plays an
 * advert, whose callback starts an hour's boost, or sends a catalogue key to the backend. The
 * setters write the boost into the player's stats and then call OnBoostersChanged, which brings
 * the buttons, the island bonuses and the save into line.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Services.Shop;

// The setters also work while the tab is closed, or has never been open.
public sealed partial class PurchaseManager
{
    private const float Hour = 3600f;
    private const float Day = 86400f;

    public BoosterOffer ResourceBooster { get; } = new("DOUBLE_RESOURCES", new AdvertOffer(eAdvertLocation.Resource_Boost));

    public BoosterOffer TrophyBooster { get; } = new("DOUBLE_TROPHIES", new AdvertOffer(eAdvertLocation.Trophy_Boost));

    /// <param name="idx">0 by advert, 1 for a day, 2 for good.</param>
    public void PurchaseResourceBooster(int idx) => Purchase(ResourceBooster, idx, () => StartBoost(Hour));

    public void PurchaseTrophyBooster(int idx) => Purchase(TrophyBooster, idx, () => StartTrophyBoost(Hour));

    public void SetDayBoost() => StartBoost(Day);

    public void SetDayTrophyBoost() => StartTrophyBoost(Day);

    /// <summary>The backend is told too, because every load of the kingdom takes the ownership from there.</summary>
    public void SetPermanentBoost()
    {
        (Player.m_permanentBoost, Player.m_temporaryBoost, Player.m_temporaryBoostTimer) = (true, false, 0f);
        BackendHelper.Current?._isDRPerPurchased = true;
        OnBoostersChanged();
    }

    /// <summary>
    /// Owning the boost replaces a running one, so the timer goes to zero and the reward multiplier
    /// returns to 1.
    /// </summary>
    public void SetPermanentTrophyBoost()
    {
        (Player.m_permanentTrophyBoost, Player.m_temporaryTrophyBoost) = (true, false);
        (Player.BattleOfferTimer, Player.BattleOfferRewardMultiplier) = (0f, 1);
        BackendHelper.Current?._isDTPerPurchased = true;
        OnBoostersChanged();
    }

    /// <summary>
    /// The time is set and not added: a day's boost started with half an hour left runs for 86400
    /// seconds, not 88200.
    /// </summary>
    public void StartBoost(float timeInSeconds)
    {
        (Player.m_temporaryBoost, Player.m_temporaryBoostTimer) = (true, timeInSeconds);
        OnBoostersChanged();
    }

    public void StartTrophyBoost(float timeInSeconds)
    {
        (Player.m_temporaryTrophyBoost, Player.BattleOfferTimer, Player.BattleOfferRewardMultiplier) = (true, timeInSeconds, 2);
        OnBoostersChanged();
    }

    private static void Purchase(BoosterOffer booster, int idx, Action startForAnHour)
    {
        if (idx == 0)
        {
            booster.Advert.Watch(startForAnHour);
        }
        else
        {
            // Joins the offer's start and its duration, so the trophy booster with index 1 asks
            // for DOUBLE_TROPHIES_DAY. An index other than 0 and 1 means the permanent one.
            BackendHelper.Current?.PurchaseIndex(booster.Product + (idx == 1 ? "_DAY" : "_PERMANENT"));
        }
    }

    /// <summary>
    /// Call this after the stats are written, because the buttons read them and the save is made
    /// here.
    /// </summary>
    private void OnBoostersChanged()
    {
        SetupBoosterButtons();
        IslandBonusManager.Current?.UpdateBonuses();
        SaveLoadMap.Current?.SaveGameData(true);
    }

    private void SetupBoosterButtons()
    {
        ResourceBooster.Show(Player.m_permanentBoost, Player.m_temporaryBoost, Player.m_temporaryBoostTimer);
        TrophyBooster.Show(Player.m_permanentTrophyBoost, Player.m_temporaryTrophyBoost, Player.BattleOfferTimer);
    }
}
