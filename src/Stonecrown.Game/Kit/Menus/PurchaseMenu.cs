/*
 * Keeps a basket of four kinds and turns it into player resources on request. OnStart must come
 * first, as it fetches the stats and the price list that the other steps read. A plus or minus
 * press selects a kind, moves its quantity by one pack, and recomputes its money, the total and
 * its labels. Purchase adds the quantities to the stats and then empties the basket. Price
 * records, arrays and label lists share one index per kind, so their order must agree.
 */
using System.Collections.Frozen;
using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>
/// The kit's mock resource store: packs go into a basket priced in dollars, and buying the basket takes no payment at all.
/// Builders come with room to live; the other kinds give gold, mana and room for more creatures.
/// </summary>
public sealed class PurchaseMenu : Component
{
    public const int itemsNo = 4;

    private static readonly FrozenSet<string> PriceKeys = new[] { "Name", "Price", "PerQuantity" }.ToFrozenSet();

    private Stats _stats = null!;

    /// <summary>The packaged price list.</summary>
    public string HardPriceXML { get; set; } = "Prices";

    public List<IReadOnlyDictionary<string, string>> prices { get; private set; } = [];

    public float totalPrice { get; private set; }

    public int currentSelection { get; private set; }

    /// <summary>
    /// Counts single units rather than packs: two packs of 500 are held as 1000.
    /// </summary>
    public int[] quantities { get; } = new int[itemsNo];

    public float[] moneys { get; } = new float[itemsNo];

    public List<Label> quantitiesLb { get; } = [];

    public List<Label> moneysLb { get; } = [];

    public List<Label> pricesLb { get; } = [];

    public List<Widget> MinusBt { get; } = [];

    public Label totalPriceLb { get; set; } = null!;

    public void OnBuy(int kind)
    {
        currentSelection = kind;
        Buy();
    }

    public void OnMinus(int kind)
    {
        currentSelection = kind;
        Minus();
    }

    /// <summary>Hands over the basket, free of charge.</summary>
    public void Purchase()
    {
        // The positions fix what each record of the price list gives, so reordering that list
        // changes what is handed over.
        var (builders, gold, mana, room) = (quantities[0], quantities[1], quantities[2], quantities[3]);
        if (builders > 0)
        {
            _stats.ZaruvuNo += builders;
            // Builders count as population, so both figures rise together and the free room stays
            // the same: 10 of 15 becomes 12 of 17 with two builders.
            _stats.CurrentPopulationNo += builders;
            _stats.MaxPopulationNo += builders;
        }

        Gain(gold, _stats.IncreaseTargetGold);
        Gain(mana, _stats.IncreaseTargetMana);
        _stats.MaxPopulationNo += room;
        _stats.UpdateUI();
        Array.Clear(quantities);
        Array.Clear(moneys);
        totalPrice = 0f;
        UpdateAllLabels();

        static void Gain(int amount, Action<float> increase)
        {
            if (amount > 0)
            {
                increase(amount);
            }
        }
    }

    protected override void OnStart()
    {
        if (ApartOnly.Refuses(this))
        {
            return;
        }

        _stats = Peers.Stats;
        // Must precede the labels, which index the records read here.
        GetPricesXML();
        InitiateLabels();
    }

    private void GetPricesXML() => prices = KitList.Read(KitList.Packaged(HardPriceXML), "Item", PriceKeys);

    private void InitiateLabels()
    {
        for (var kind = 0; kind < itemsNo; kind++)
        {
            pricesLb[kind].Text = $"$ {Dollars(prices[kind].Decimal("Price"))} = {prices[kind]["PerQuantity"]}";
        }

        UpdateAllLabels();
    }

    private void Buy()
    {
        var (price, perPack) = Pack(currentSelection);
        totalPrice += price;
        quantities[currentSelection] += perPack;
        // Uses the quantity already raised above and divides it back into packs: at 4.99 for 500,
        // a quantity of 1000 gives 4.99 * 1000 / 500 = 9.98.
        moneys[currentSelection] = price * quantities[currentSelection] / perPack;
        UpdateLabel(currentSelection);
    }

    private void Minus()
    {
        // Stops an empty kind from going negative and from lowering the total.
        if (quantities[currentSelection] <= 0)
        {
            return;
        }

        var (price, perPack) = Pack(currentSelection);
        totalPrice -= price;
        quantities[currentSelection] -= perPack;
        moneys[currentSelection] = price * quantities[currentSelection] / perPack;
        UpdateLabel(currentSelection);
    }

    private (float Price, int PerPack) Pack(int kind) => (prices[kind].Decimal("Price"), prices[kind].Whole("PerQuantity"));

    private void UpdateLabel(int kind)
    {
        quantitiesLb[kind].Text = $"{quantities[kind]}";
        moneysLb[kind].Text = $"$ {Dollars(moneys[kind])}";
        totalPriceLb.Text = $"$ {Dollars(totalPrice)}";
        // Decided by the whole-number quantity, since the float sums may not return exactly to
        // zero.
        MinusBt[kind].Active = quantities[kind] > 0;
    }

    private void UpdateAllLabels()
    {
        for (var kind = 0; kind < itemsNo; kind++)
        {
            UpdateLabel(kind);
        }
    }

    /// <summary>Taking packs out again leaves a crumb of rounding, which is no reason to show a minus.</summary>
    private static string Dollars(float amount) => MathF.Abs(amount).ToString("0.00", CultureInfo.InvariantCulture);
}
