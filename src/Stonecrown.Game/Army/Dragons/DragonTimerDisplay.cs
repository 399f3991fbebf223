/*
 * Draws one button of the lair's row from the dragon's present level, timer and skin. The panel
 * sets Index when it spawns the button, and its Refresh calls UpdateText after each change and
 * about once a second, so the button keeps no copy of the dragon's state.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>One dragon's button in the lair.</summary>
public sealed class DragonTimerDisplay : Component
{
    public int Index { get; set; }

    public Button Button { get; set; } = null!;

    public Image Portrait { get; set; } = null!;

    public Image Rarity { get; set; } = null!;

    public Widget Badge { get; set; } = null!;

    /// <summary>Shown on the dragon that is being looked at.</summary>
    public Widget Highlight { get; set; } = null!;

    /// <summary>Shown on the player's dragon.</summary>
    public Widget Chosen { get; set; } = null!;

    public Label m_timerText { get; set; } = null!;

    public Label m_currLevelText { get; set; } = null!;

    /// <summary>
    /// The cast drops the fraction, so 0.9 seconds left already reads "Ready!", as does a time of 0
    /// or less. The panel's progress bar shows the same text.
    /// </summary>
    public static string TimeLeft(DragonSkinData dragon) => (int)dragon._upgradeTimer <= 0 ? "Ready!" : PreHelpers.GetTimeString((int)dragon._upgradeTimer);

    public void UpdateText(int previewIdx)
    {
        var (dragon, skin) = (DragonSkinManager.m_dragonSkinData[Index], new DragonSkin(Index));
        (Portrait.Picture, Rarity.Picture, Badge.Active) = (skin.Portrait, skin.m_raritySprite, dragon._notification);
        (Highlight.Active, Chosen.Active) = (Index == previewIdx, Index == DragonSkinManager.m_curSkin);
        (m_timerText.Text, m_timerText.Active) = (TimeLeft(dragon), dragon._currLevel < DragonSkinData.Evolved);
        // Egg and baby both read 0; a dragon that has just evolved, at level 3, reads 1.
        m_currLevelText.Text = $"{dragon.GetLevel(includeEgg: false)}";
    }
}
