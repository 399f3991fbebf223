/*
 * Handles the statue side of the upgrade panel, where a material is previewed, bought with gold
 * and confirmed. DescribeStatue must run first, because it sets the row that the prices and the
 * purchase record are looked up by. Selecting a material then decides whether the confirm or the
 * buy button shows, and buying selects it again to swap them.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Upgrades;

// A statue is not upgraded: its level is its material, which is bought once for every statue of the kind.
public sealed partial class UpgradeManager
{
    /// <summary>
    /// Indexed by material, giving the building level that the statue takes on for it: material 2
    /// sets level 7.
    /// </summary>
    private static readonly int[] MaterialLevels = [0, 3, 7, 8];

    private BuildingData _statue = null!;
    private int materialVal;

    public Widget m_PanelUpgradeStatue { get; set; } = null!;

    public IReadOnlyList<Button> m_MaterialButtons { get; set; } = [];

    public IReadOnlyList<AmountLabel> m_StatueCosts { get; set; } = [];

    public Button m_btnConfirmTexture { get; set; } = null!;

    public AmountButton m_btnBuyMaterial { get; set; } = null!;

    /// <summary>
    /// Looked up afresh by the current statue's kind, for which a record must exist.
    /// </summary>
    private StatueMaterials Bought => SaveLoadMap.Instance._materialsBought.FindLast(record => record.type == _statue.Kind)!;

    public void OnButtonSelectMaterial(int type)
    {
        materialVal = type;
        m_sprIcon.Show(BuildingPictures.OfStatue(_statue.Kind, type));
        // A material not yet bought changes only the panel's picture; the statue itself goes to
        // level 0.
        Selected?.SetBuildingUpgradeLevel(Bought[type] ? MaterialLevels[type] : 0, isMainScene: true);
        (m_btnConfirmTexture.Active, m_btnBuyMaterial.Active) = (Bought[type], !Bought[type]);
        m_btnBuyMaterial.Interactable = Stats.Instance.TargetGold >= GoldFor(type);
        m_btnBuyMaterial.Price.ShowPrice(GoldFor(type) ?? 0, (long)Stats.Instance.TargetGold);
    }

    public void OnButtonPurchaseMaterial()
    {
        // Ownership and gold are checked again here, apart from the button's state, and a material
        // without a gold price can't be bought.
        if (!Bought[materialVal] && GoldFor(materialVal) is { } goldVal && Stats.Instance.TargetGold >= goldVal)
        {
            Bought[materialVal] = true;
            Stats.Instance.DeductGold(goldVal);
            ShowMaterialPrices();
            OnButtonSelectMaterial(materialVal);
        }
    }

    public void OnButtonConfirmMaterial()
    {
        Selected?.SetStatueMaterial();
        Stats.Instance.bRefreshBuildingsList = true;
        gui.HideUpgrade();
    }

    /// <summary>
    /// The cast to a nullable makes a missing gold line come out as null instead of as a price of
    /// 0.
    /// </summary>
    private int? GoldFor(int material) => BuildingCosts.Of(_statue, material).Where(cost => cost.Key == "Gold").Select(cost => (int?)cost.Amount).FirstOrDefault();

    private void DescribeStatue(BuildingData row)
    {
        _statue = row;
        SubHeading.Text = TextManager.GetText("STATUE_SELECT_MATERIAL");
        m_sprIcon.Show(BuildingPictures.OfStatue(row.Kind, Selected!.m_MaterialIdx));
        (m_btnConfirmTexture.Active, m_btnBuyMaterial.Active) = (true, false);
        ShowMaterialPrices();
    }

    private void ShowMaterialPrices()
    {
        for (var material = 0; material < m_MaterialButtons.Count; material++)
        {
            m_MaterialButtons[material].Icon!.Show(BuildingPictures.OfStatue(_statue.Kind, material));
            (m_StatueCosts[material].Value, m_StatueCosts[material].Active) = (GoldFor(material) ?? 0, !Bought[material]);
        }
    }
}
