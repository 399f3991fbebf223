/*
 * Lets the player choose how many workers of one kind to train, and pays for them. The quantity
 * buttons all go through Choose, which limits the number and sets the message, while OnFrame
 * rewrites costs, time and counts from it. Starting takes the payment and adds to the training
 * count in the player state; FinishWorkers, which is static and needs no open panel, later turns
 * that count into workers for mana. SetCharacterType must come before the panel is enabled,
 * because the heading, prices and limits depend on the kind.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Workers;

/// <summary>Puts a number of one kind of worker into training. They come out only when mana is paid for them.</summary>
public sealed class TrainingManager(GuiManager gui) : Component
{
    private const int MostAtOnce = 250;

    /// <summary>
    /// True only while the message is about missing resources, so that pressing it leads to the
    /// purchase screen; the message about room leads nowhere.
    /// </summary>
    private bool m_bResourcesRequiredCommodities;

    public eCharacter m_CurCharacterType { get; private set; }

    public int m_CurrentCharacterQuantity { get; private set; }

    public Label Heading { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Label Quantity { get; set; } = null!;

    public Label Population { get; set; } = null!;

    public Label TotalTime { get; set; } = null!;

    public Label Info { get; set; } = null!;

    public IReadOnlyList<CostLine> Totals { get; set; } = [];

    public Button m_StartTrainingButton { get; set; } = null!;

    private static Stats Player => Stats.Instance;

    private int Kind => (int)m_CurCharacterType;

    /// <summary>
    /// The kind must have a row in the catalogue, as a null here would fail at the first use.
    /// </summary>
    private CharacterData Row => CharacterDataManager.GetCharacterData(Kind)!;

    /// <summary>
    /// The stored count can hold a fraction, since each start takes QueueLead off it. Rounding up
    /// counts a part as a whole worker: 4.5 gives 5.
    /// </summary>
    private int InTraining => (int)MathF.Ceiling(Player.CurCharacterInTrainingCount[Kind]);

    private string? Shortfall =>
        UnitFacts.Shortfall(m_CurrentCharacterQuantity * Row.CostStone, m_CurrentCharacterQuantity * Row.CostGold, m_CurrentCharacterQuantity * Row.CostMana);

    /// <returns>Whether the player had the mana.</returns>
    public static bool FinishWorkers(int kind, int price)
    {
        if (Player.Mana < price)
        {
            return false;
        }

        // Taken before the count is cleared below, and rounded up as in InTraining, so the player
        // receives the number that the panel showed.
        var finished = (int)MathF.Ceiling(Player.CurCharacterInTrainingCount[kind]);
        Player.DeductMana(price);
        Player.CurCharacterCount[kind] += finished;
        Player.CurUndeductedCharacterCount[kind] += finished;
        Player.CurCharacterInTrainingCount[kind] = 0f;
        Player.UpdateUI();
        return true;
    }

    public void SetCharacterType(eCharacter characterType) => m_CurCharacterType = characterType;

    public void OnPlusButtonPressed() => Choose(m_CurrentCharacterQuantity + 1);

    /// <summary>
    /// Stays at 1 once there, and a quantity of 0 stays 0.
    /// </summary>
    public void OnMinusButtonPressed() => Choose(m_CurrentCharacterQuantity > 1 ? m_CurrentCharacterQuantity - 1 : m_CurrentCharacterQuantity);

    public void OnPlus10ButtonPressed() => Choose(m_CurrentCharacterQuantity + 10);

    /// <summary>
    /// Never asks for fewer than 1: 25 becomes 15 and 7 becomes 1, and from 0 it asks for 1.
    /// </summary>
    public void OnMinus10ButtonPressed() => Choose(Math.Max(1, m_CurrentCharacterQuantity - 10));

    public void OnStartTrainingButtonCheckPressed() => (Info.Text, m_bResourcesRequiredCommodities) = (Shortfall ?? "", Shortfall is not null);

    /// <summary>
    /// Pays without checking; OnFrame enables the button only for a quantity above 0 with nothing
    /// short.
    /// </summary>
    public void OnStartTrainingButtonPressed()
    {
        Costs().ForEach(cost => BuildingCosts.Pay(cost.Key, cost.Amount));
        Player.CurCharacterInTrainingCount[Kind] += m_CurrentCharacterQuantity - TrainingBattleUnitsManager.QueueLead;
        Player.UpdateUI();
        gui.HideTraining();
        gui.ShowAvailableUnits(bAnimate: true);
    }

    /// <summary>A total that the player can't pay leads to where more of it is to be had, as on the other panels.</summary>
    public void OnButtonCommodity(int commodityIdx)
    {
        // An index past the end yields a default pair with a null key, which the pattern turns
        // away. A cost that the player can meet does nothing either.
        if (Costs().ElementAtOrDefault(commodityIdx) is { Key: not null } cost && BuildingCosts.IsShort(cost))
        {
            gui.HideTraining();
            gui.ShowSourceOf(cost);
        }
    }

    public void OnInfoMessagePressed()
    {
        if (m_bResourcesRequiredCommodities)
        {
            gui.HideTraining();
            gui.ShowPurchase();
        }
    }

    protected override void OnEnable()
    {
        Heading.Text = Row.TrainingDescription;
        Picture.Show("Prefabs/Characters/GUI/" + m_CurCharacterType);
        Choose(0);
        // Fills the labels now, so that they don't wait for the next frame with an earlier kind's
        // values.
        OnFrame();
    }

    protected override void OnFrame()
    {
        CostLine.Fill(Totals, Costs());
        Quantity.Text = $"{m_CurrentCharacterQuantity}";
        TotalTime.Text = TextManager.Format("SHOP_TIME", PreHelpers.GetClockString(Row.TrainingTime * m_CurrentCharacterQuantity));
        Population.Text = TextManager.Format("WORKER_COUNTS", Player.CurCharacterCount[Kind] + "/" + Player.MaxCharacterLimit[Kind], InTraining);
        m_StartTrainingButton.Interactable = m_CurrentCharacterQuantity > 0 && Shortfall is null;
    }

    private List<(string Key, int Amount)> Costs() => Row.Prices.ConvertAll(price => (price.Key, price.Amount * m_CurrentCharacterQuantity));

    private void Choose(int quantity)
    {
        // Workers in training take up room too: with a limit of 20, 12 at hand and 5 in training,
        // 3 fit. Asking for 10 then gives 3 and the message about room.
        var room = Math.Max(0, Player.MaxCharacterLimit[Kind] - Player.CurCharacterCount[Kind] - InTraining);
        m_CurrentCharacterQuantity = Math.Min(Math.Min(quantity, MostAtOnce), room);
        // Must run before the room test, whose message replaces the one about resources. Being cut
        // to MostAtOnce alone gives no message: 260 asked with room for 300 becomes 250.
        OnStartTrainingButtonCheckPressed();
        if (quantity > room)
        {
            (Info.Text, m_bResourcesRequiredCommodities) = (TextManager.GetText("SHOP_NO_ROOM_FOR_WORKERS"), false);
        }
    }
}
