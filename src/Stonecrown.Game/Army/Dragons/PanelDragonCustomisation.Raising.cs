/*
 * Fills the card of the dragon on show and carries out its raising. UpdateCosts works out the
 * prices, stores them and decides which of the two buttons is shown and may be pressed; Raise then
 * spends from those stored prices, has DragonSkinManager raise the level and reloads the card.
 * ReloadPreview redraws everything after a change of dragon or level, while Refresh alone renews
 * what changes with time and money.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Dragons;

// The card about the dragon on show, and its hatching, evolving and levelling.
public sealed partial class PanelDragonCustomisation
{
    /// <summary>
    /// Indexed by eDragonRarity, whose BASIC and LEGENDARY read CLASSIC and LEGEND here. NULL has
    /// no entry, so it must be kept out.
    /// </summary>
    private static readonly string[] RarityKeys = ["CLASSIC", "RARE", "EPIC", "LEGEND"];

    private DragonPrices _prices;

    public int onboardingPresses { get; private set; }

    /// <summary>A lesson about choosing a dragon keeps the raise buttons off, whatever the prices say.</summary>
    public bool RaisingHeld { get; private set; }

    public Label DragonName { get; set; } = null!;

    public Label Rarity { get; set; } = null!;

    public Image RarityImage { get; set; } = null!;

    public Label Level { get; set; } = null!;

    public Label Bonus { get; set; } = null!;

    public Label Attack { get; set; } = null!;

    public ProgressBar m_sprProgressBar { get; set; } = null!;

    public ProgressBar PlayerGold { get; set; } = null!;

    public ProgressBar PlayerMana { get; set; } = null!;

    public AmountButton m_btnHatchRegular { get; set; } = null!;

    public AmountButton m_btnHatchInstant { get; set; } = null!;

    public Template m_pfxLevelUp { get; set; } = null!;

    public IReadOnlyList<Colour> m_skinRarityColours { get; set; } = [];

    public uint _bonusTypeColor { get; set; }

    public uint _bonusValuecolor { get; set; }

    /// <summary>
    /// Valid only once PreviewIdx has run, because the index is -1 until then.
    /// </summary>
    private DragonSkinData Shown => DragonSkinManager.m_dragonSkinData[m_previewIdx];

    /// <summary>Both buttons' action: for gold when the dragon is ready, and otherwise for mana.</summary>
    public void Raise()
    {
        if (_prices.IsReady)
        {
            Stats.Instance.DeductGold(_prices.Gold);
        }
        else
        {
            Stats.Instance.DeductMana(_prices.Mana);
        }

        // Read before CompleteUpgrade, which raises the level: an egg is at 2 afterwards and would
        // no longer be known as hatching.
        var isHatching = Shown._currLevel == DragonSkinData.Egg;
        if (!isHatching)
        {
            m_pfxLevelUp.Spawn(Stand.Nest.Position + new Vector3(0f, 2f, 0f), Quaternion.Identity);
        }

        // Counted before the reload, so that UpdateCosts already sees the press and shuts the
        // buttons during the tutorial.
        onboardingPresses++;
        DragonSkinManager.Instance.CompleteUpgrade(m_previewIdx);
        ReloadPreview(isHatching);
    }

    public void HoldRaising(bool held)
    {
        // Letting go only clears the flag; the buttons come back at the next UpdateCosts, which
        // weighs the prices again.
        RaisingHeld = held;
        if (held)
        {
            m_btnHatchInstant.Interactable = m_btnHatchRegular.Interactable = false;
        }
    }

    private void ReloadPreview(bool hatching)
    {
        var dragon = Shown;
        Stand.UpdateSkins(m_previewIdx, dragon._currLevel, hatching);
        // Only an evolved dragon can be chosen, and not the one that is already the player's.
        m_btnConfirm.Interactable = m_previewIdx != DragonSkinManager.m_curSkin && dragon._currLevel >= DragonSkinData.Evolved;
        UpdatePreviewTxt(dragon);
        Refresh();
    }

    private void Refresh()
    {
        m_dragonTimers.ForEach(display => display.UpdateText(m_previewIdx));
        CheckEggTimer(Shown);
        UpdateCosts(Shown);
    }

    private void UpdatePreviewTxt(DragonSkinData dragon)
    {
        var level = dragon.GetLevel(includeEgg: false);
        var bonusKey = dragon._category == eDragonBonusCategory.ISLAND ? "DRAGON_SKIN_RESOURCE_DESCRIPTION" : "DRAGON_SKIN_UNIT_DESCRIPTION";
        // Both bounds are exclusive, so 100 still counts as Medium and 80 as Fast.
        var fillRate = dragon._powerUpFillTime switch { > 100f => "Slow", > 80f => "Medium", _ => "Fast" };
        DragonName.Text = TextManager.GetText(dragon._name);
        Level.Text = "Level: " + dragon._currLevel switch { DragonSkinData.Egg => "Egg", DragonSkinData.Baby => "Baby", _ => $"{level}" };
        // Egg and baby have a shown level of 0 and so a bonus of 0, which reads "??".
        Bonus.Text = TextManager.Format(bonusKey, $"{_bonusTypeColor:X6}", dragon._typeName, $"{_bonusValuecolor:X6}", dragon.Bonus > 0 ? dragon.Bonus : "??");
        // With strength 1.5 at shown level 2 this is 1.5 * 240 = 360 damage.
        Attack.Text = $"{(int)(dragon._powerUpStrength * (20 * level + 200))} Damage\nFill Rate: {fillRate}";
        if (dragon._rarity != eDragonRarity.NULL)
        {
            (Rarity.Text, Rarity.Colour) = (TextManager.GetText("DRAGON_SKIN_RARITY_" + RarityKeys[(int)dragon._rarity]), m_skinRarityColours[(int)dragon._rarity]);
            RarityImage.Picture = new DragonSkin(m_previewIdx).m_raritySprite;
        }
    }

    private void CheckEggTimer(DragonSkinData dragon)
    {
        // An egg with 900 of its 3600 seconds left fills the bar to 0.75; an evolved dragon with 3
        // battles of 5 fills it to 0.6.
        var battles = DragonPrices.BattlesUntilNextLevel(dragon);
        (m_sprProgressBar.Text, m_sprProgressBar.Fraction) = dragon._currLevel < DragonSkinData.Evolved
            ? (DragonTimerDisplay.TimeLeft(dragon), 1f - dragon._upgradeTimer / DragonSkinManager.GrowingSeconds)
            : ($"{(int)dragon._upgradeTimer} / {battles} Battles", dragon._upgradeTimer / battles);
    }

    private void UpdateCosts(DragonSkinData dragon)
    {
        var (stats, inTutorial) = (Stats.Instance, gui._onBoardingMode);
        _prices = inTutorial ? DragonPrices.Of(dragon) with { Mana = 0 } : DragonPrices.Of(dragon);
        (PlayerGold.Text, PlayerGold.Fraction) = ($"{(int)stats.TargetGold}", stats.TargetGold / stats.MaxStorageGold);
        (PlayerMana.Text, PlayerMana.Fraction) = ($"{(int)stats.TargetMana}", stats.TargetMana / stats.MaxStorageMana);

        // A negative gold price bars raising altogether and is shown as 0 below. The tutorial
        // allows a single press.
        var canRise = dragon._currLevel < DragonSkinData.TopDragonLevel && _prices.Gold >= 0 && !(inTutorial && onboardingPresses > 0) && !RaisingHeld;
        // The tutorial keeps the instant button in view, with the mana price that was set to 0
        // above.
        m_btnHatchInstant.Active = !_prices.IsReady || inTutorial;
        m_btnHatchRegular.Active = !m_btnHatchInstant.Active;
        m_btnHatchRegular.Interactable = canRise && stats.TargetGold >= _prices.Gold;
        m_btnHatchInstant.Interactable = canRise && stats.TargetMana >= _prices.Mana;
        m_btnHatchRegular.Price.ShowPrice(Math.Max(0, _prices.Gold), (long)stats.TargetGold);
        m_btnHatchInstant.Price.ShowPrice(_prices.Mana, (long)stats.TargetMana);
        m_btnHatchRegular.Text = m_btnHatchInstant.Text = (dragon._currLevel, _prices.IsReady) switch
        {
            (DragonSkinData.Egg, var ready) => ready ? "Hatch!" : "Hatch (Instant)",
            (DragonSkinData.Baby, var ready) => ready ? "Evolve!" : "Evolve (Instant)",
            (_, var ready) => ready ? "Level Up" : "Level Up (Instant)",
        };
    }
}
