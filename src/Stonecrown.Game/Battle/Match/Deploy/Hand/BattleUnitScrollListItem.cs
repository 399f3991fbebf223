/*
 * Setup brings a card up to date with its allowance, cost and slot. It remembers the card and cost
 * last shown, so pictures and texts are rebuilt only when those change, while the fill, glow and
 * greying are set on each call. Show does the rebuilding for a new card.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>A card of the hand. Its colour rises from the foot as the allowance nears its cost.</summary>
public sealed class BattleUnitScrollListItem : Component
{
    private const string Pictures = "Prefabs/BattleUnits/GUI/UpgradeLevels/128/";

    private CardData? _shown;
    /// <summary>
    /// No card has shown -1, so a first cost of 0 is still written.
    /// </summary>
    private int _shownCost = -1;

    public Widget Card => (Widget)Node;

    public UnitSelectScrollItem m_BattleUnitScrollItemType { get; set; } = null!;

    public Image m_imgBattleUnitTypeInactive { get; set; } = null!;

    public Image m_imgBattleUnitTypeActive { get; set; } = null!;

    /// <summary>The plate under the level.</summary>
    public Widget m_imgBattleUnitQuantity { get; set; } = null!;

    public Widget m_imgBattleUnitCost { get; set; } = null!;

    public Widget m_imgGlowEffect { get; set; } = null!;

    public Label m_txtDescription { get; set; } = null!;

    public Label m_txtUpgradeLevel { get; set; } = null!;

    public Label m_txtPlacementAllowance { get; set; } = null!;

    public static Picture? PictureOf(eBattleUnit type, string suffix = "") => Content.Find<Picture>($"{Pictures}{type}{suffix}");

    public void Setup(CardData card, float fill, int cost, int slot)
    {
        // Compares the object and not its contents: a card changed in place keeps its old
        // pictures, name and level until another object is passed.
        if (!ReferenceEquals(card, _shown))
        {
            Show(_shown = card);
        }

        if (cost != _shownCost)
        {
            m_txtPlacementAllowance.Text = $"{_shownCost = cost}";
        }

        (m_BattleUnitScrollItemType.SpawnType, m_BattleUnitScrollItemType.ScrollItem) = (card.type, slot);
        // At a fill of 0.5 the card is half coloured, with the grey picture on and the glow off.
        // From 1 upwards these two swap, and the plates lose their grey.
        m_imgBattleUnitTypeActive.Fill = fill;
        m_imgGlowEffect.Active = fill >= 1f;
        m_imgBattleUnitTypeInactive.Active = m_imgBattleUnitQuantity.IsGrey = m_imgBattleUnitCost.IsGrey = fill < 1f;
    }

    private void Show(CardData card)
    {
        m_imgBattleUnitTypeActive.Picture = PictureOf(card.type);
        m_imgBattleUnitTypeInactive.Picture = PictureOf(card.type, "_Grey");
        m_imgBattleUnitTypeInactive.Name = card.type.ToString();
        m_txtDescription.Text = card.Name;
        // Levels count from zero, so level 0 reads as 1.
        m_txtUpgradeLevel.Text = $"{card.UpgradeLevel + 1}";
    }
}
