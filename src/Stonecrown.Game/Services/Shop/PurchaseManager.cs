/*
 * Runs the treasure tab, where an item's position in the list decides what it sells.
 * RecalculateValues writes titles and prices when the tab opens, after a purchase and once a
 * second. Mana packs go to the backend by catalogue key. Resources and dragons go through a
 * confirmation popup, whose delegate calls back with the same item index and then deducts the mana
 * and credits the goods. A purchase for mana marks the tab, and the save follows when it closes.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Services.Shop;

/// <summary>The shop's treasure tab: mana from the store, and stone, gold and dragons for mana.</summary>
public sealed partial class PurchaseManager(GuiManager gui) : ORVBehaviour
{
    /// <summary>
    /// Items 0 to 5 are mana, 6 to 11 resources and 12 to 14 dragons. The branches below compare
    /// against these bounds, so the button list has to keep this order.
    /// </summary>
    public const int FirstResource = 6;
    public const int FirstDragon = 12;
    public const int ItemCount = 15;

    /// <summary>
    /// The parts of the storage that the three items of a resource row offer, in button order.
    /// </summary>
    private static readonly float[] Shares = [0.1f, 0.5f, 1f];

    /// <summary>
    /// Set by purchases for mana only; the booster setters save at once by themselves.
    /// </summary>
    private bool m_purchaseMade;
    private float m_timer;

    public static IReadOnlyList<string> ManaPacks { get; } =
        ["HANDFUL_OF_MANA", "BAG_OF_MANA", "SACK_OF_MANA", "BUCKET_OF_MANA", "CHEST_OF_MANA", "MOUNTAIN_OF_MANA"];

    /// <summary>Six packs of mana, three of stone, three of gold, and three dragons.</summary>
    public IReadOnlyList<ShopItem> m_btnShopItems { get; set; } = [];

    public ScrollList m_scrollRect { get; set; } = null!;

    public IReadOnlyList<Widget> Regions { get; set; } = [];

    public TabGroup RegionTabs { get; set; } = null!;

    private static Stats Player => Stats.Instance;

    /// <summary>A share of the storage; the whole of it means as much as fills it.</summary>
    public static int CalculateResourceValue(eCommodityType type, float percent) =>
        Math.Max(0, percent < 1f ? (int)(StorageOf(type) * percent) : StorageOf(type) - BuildingCosts.Held(new Storage(type).Name));

    /// <summary>Buying in bulk takes up to a third off.</summary>
    public static int CalculateManaValue(eCommodityType resourceType, int resourceAmount)
    {
        // With a storage of 10000, filling it with stone costs 10000 / 50 = 200, less a third, so
        // 133 mana. A tenth of it costs 20 less a thirtieth, so 19. The price never falls below 1,
        // even for an amount of 0.
        var perMana = resourceType == eCommodityType.STONE ? 50f : 25f;
        return Math.Max(1, (int)(resourceAmount / perMana * (1f - (float)resourceAmount / StorageOf(resourceType) / 3f)));
    }

    public void OnPurchaseMana(int itemIdx) => BackendHelper.Current?.PurchaseIndex(ManaPacks[itemIdx]);

    public void OnPurchaseItem(int itemIdx)
    {
        // Both handlers take the item index, and the right one has to be in place before the popup
        // opens.
        ManaConfirmationManager.onButtonClickDelegate = itemIdx < FirstDragon ? OnPurchaseComplete : PurchaseDragonIdx;
        var cost = itemIdx < FirstDragon ? ResourceOffer(itemIdx).Price : DragonSkinManager.m_dragonSkinData[DragonOffer(itemIdx)]._manaCost;
        gui.ShowManaPopup(TextManager.GetText("CONFIRM_SHOP_DESC"), itemIdx, displayAd: false, eAdvertLocation.NULL, cost, m_btnShopItems[itemIdx].Picture.Picture);
    }

    public void OnPurchaseComplete(int itemIdx)
    {
        // The offer is worked out again at this point, so amount and price follow what the storage
        // holds now.
        var (type, amount, price) = ResourceOffer(itemIdx);
        // Measured before the credit, because the credit itself uses up the room that this asks
        // about.
        var kept = new Storage(type).Keeps(amount);
        Player.DeductMana(price);
        if (type == eCommodityType.STONE)
        {
            Player.IncreaseTargetStone(amount);
            AnalyticsManager.ShopPurchaseStoneEvent(amount);
        }
        else
        {
            Player.IncreaseTargetGold(amount);
            AnalyticsManager.ShopPurchaseGoldEvent(amount);
        }

        ShowResourceCollection(type, kept);
        m_purchaseMade = true;
        RecalculateValues();
    }

    public void PurchaseDragonIdx(int buttonIdx) => PurchaseDragonSkin(DragonOffer(buttonIdx));

    public void PurchaseDragonSkin(int idx)
    {
        var dragon = DragonSkinManager.m_dragonSkinData[idx];
        // Only a dragon at level 0, eggs counted, can be bought; for any other the call does
        // nothing and takes no mana.
        if (dragon.GetLevel(includeEgg: true) == 0)
        {
            Player.DeductMana(dragon._manaCost);
            DragonSkinManager.Instance.CompleteUpgrade(idx);
            PanelMessage.Current?.ShowMessage(TextManager.Format("DRAGON_SKIN_UNLOCKED", DragonSkinManager.NameOf(idx)));
            m_purchaseMade = true;
            RecalculateValues();
        }
    }

    /// <summary>
    /// Passes no amount, so the collection is shown without a number.
    /// </summary>
    public void ManaResourceCall() => ShowResourceCollection(eCommodityType.MANA);

    /// <summary>Says before buying that bought mana is kept past the storage's cap, which mined mana is not.</summary>
    public Label ManaBeyondCap { get; set; } = null!;

    public void SnapToRegion(int regionIdx) => m_scrollRect.ScrollTo(Regions[regionIdx], glide: true);

    public void RecalculateValues()
    {
        foreach (var (i, item) in m_btnShopItems.Index())
        {
            if (i < FirstResource)
            {
                item.Price.Text = BackendHelper.Current?.GetItemPrice(ManaPacks[i]) ?? "";
            }
            else if (i < FirstDragon)
            {
                var (type, amount, price) = ResourceOffer(i);
                item.Title.Text = "+" + amount;
                // A refusal text takes the place of the price and turns the button off, however
                // much mana the player has.
                item.ShowManaPrice(price, SpaceForStorage(type, amount) ? null : TextManager.GetText("TREASURE_NO_SPACE"));
            }
            else
            {
                SetupDragonButton(item, DragonOffer(i));
            }
        }

        // Included here so that the boosters' remaining time is rewritten with each refresh.
        SetupBoosterButtons();
        ManaBeyondCap.Text = TextManager.Format("TREASURE_MANA_KEPT", Player.ManaStorage);
    }

    protected override void OnEnable()
    {
        m_purchaseMade = false;
        RecalculateValues();
        gui.ShowLowerCommodityInfo(true);
        gui.ShowShopNotification(false);
    }

    protected override void OnFrame()
    {
        // Turns the scroll position into the nearest region: with four regions, a progress of 0.4
        // gives 1.2 and selects tab 1.
        RegionTabs.Selected = (int)MathF.Round(m_scrollRect.Progress * (Regions.Count - 1));
        // Storage, mana and boost timers change while the tab is open, so the values are worked
        // out again each second rather than each frame.
        if ((m_timer += Time.Delta) >= 1f)
        {
            m_timer = 0f;
            RecalculateValues();
        }
    }

    protected override void OnDisable()
    {
        // When the application is quitting, the adverts, the interface and the save are left
        // alone.
        if (_isAppQuiting)
        {
            return;
        }

        ResourceBooster.Advert.Close();
        TrophyBooster.Advert.Close();
        gui.ShowLowerCommodityInfo(false);
        if (m_purchaseMade)
        {
            SaveLoadMap.Current?.SaveGameData(true);
        }
    }

    /// <summary>
    /// Leaves out the extra storage, so the shares and the discount rest on the base capacity. Any
    /// type but stone is treated as gold.
    /// </summary>
    private static int StorageOf(eCommodityType type) =>
        (int)(type == eCommodityType.STONE ? Player.MaxStorageStone - Player.ExtraStorageStone : Player.MaxStorageGold - Player.ExtraStorageGold);

    /// <summary>
    /// An amount of 0 counts as no space, which refuses the fill offer on a full storage. The slack
    /// of 1 absorbs fractions: a room of 499.5 still takes 500.
    /// </summary>
    private static bool SpaceForStorage(eCommodityType type, int amount) => amount != 0 && new Storage(type).Room + 1f >= amount;

    private static (eCommodityType Type, int Amount, int Price) ResourceOffer(int itemIdx)
    {
        // Item 10 is the fifth resource: 4 divided by 3 gives row 1 and share 1, which is half a
        // storage of gold. Valid only for items 6 to 11.
        var (row, share) = Math.DivRem(itemIdx - FirstResource, Shares.Length);
        var type = row == 0 ? eCommodityType.STONE : eCommodityType.GOLD;
        var amount = CalculateResourceValue(type, Shares[share]);
        return (type, amount, CalculateManaValue(type, amount));
    }

    /// <summary>
    /// Items 12 to 14 map to entries 0 to 2 of the player's shop dragons, and the result is an
    /// index into the skin data.
    /// </summary>
    private static int DragonOffer(int itemIdx) => Player.m_shopDragonSkins[itemIdx - FirstDragon];

    private static void SetupDragonButton(ShopItem item, int idx)
    {
        var dragon = DragonSkinManager.m_dragonSkinData[idx];
        item.Title.Text = DragonSkinManager.NameOf(idx);
        (item.Picture.Picture, item.Rarity.Picture) = (new DragonSkin(idx).m_iconSprite, new DragonSkin(idx).m_raritySprite);
        item.ShowManaPrice(dragon._manaCost, dragon.GetLevel(includeEgg: true) > 0 ? TextManager.GetText("TREASURE_OWNED") : null);
    }

    /// <summary>Only for show: the purchase is already credited, and the amount is what the storage kept of it.</summary>
    private void ShowResourceCollection(eCommodityType type, int kept = 0)
    {
        // A purchase can complete while the tab is hidden, and then there is nothing to animate.
        if (Node.ActiveInScene)
        {
            MoveResource_manager.Show(type, kept, m_scrollRect.ScreenCentre, showValue: kept > 0);
        }
    }
}
