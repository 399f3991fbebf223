/*
 * Shows the raider's mana on the raid preview and takes 10 of it when the player skips a target.
 * OnStart reads the balance, a skip sends the charge to the backend and lowers the shared
 * TransitionManager.Mana before SaveDataExplorer moves on, and OnFrame slides the bar from the old
 * balance to the new.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Game.Battle.Flow.Previews;

/// <summary>Charges for passing a raid's target over. The kingdom is not loaded here, so the mana is the server's balance.</summary>
public sealed class RaidPreviewManaManager : Component
{
    /// <summary>
    /// Negative because it is added to the balance, here and in the backend call.
    /// </summary>
    public const int skipManaVal = -10;

    private int m_startMana;
    private int m_targetMana;
    private float t;
    private bool pressed;

    public ProgressBar fillImage { get; set; } = null!;
    public Button skipButton { get; set; } = null!;

    private static TransitionManager Transition => TransitionManager.Instance;

    public void OnButtonSkip()
    {
        // Nothing here sets pressed back to false, so a second click can't charge again.
        if (!pressed && !Transition.switchingScenes)
        {
            UpdateMana();
            SaveDataExplorer.Instance.SkipRaid();
        }
    }

    protected override void OnStart()
    {
        m_startMana = m_targetMana = Transition.Mana = BackendHelper.Instance.GetInventoryItem(Currencies.Mana, 10);
        OfferSkip();
        Show(m_startMana);
    }

    protected override void OnFrame()
    {
        if (pressed)
        {
            // Runs from 0 to 1 in half a second: going from 50 to 40, the bar shows 45 after a
            // quarter of a second.
            t = MathF.Min(t + 2f * Time.Delta, 1f);
            Show(float.Lerp(m_startMana, m_targetMana, t));
        }
    }

    private void UpdateMana()
    {
        pressed = true;
        BackendHelper.Instance.UpdateInventoryItem(Currencies.Mana, skipManaVal);
        BackendHelper.Instance.UpdateInventory(Currencies.Mana);
        m_targetMana = Transition.Mana += skipManaVal;
        Preferences.Set("RaidManaUsed", skipManaVal);
        OfferSkip();
    }

    /// <summary>
    /// Judges the balance after any charge: 10 mana still allows a skip, 9 doesn't.
    /// </summary>
    private void OfferSkip() => skipButton.Interactable = m_targetMana + skipManaVal >= 0 && Transition.previewRaidSaves.Count > 0;

    /// <summary>
    /// The maximum is raised to at least 1 to avoid a division by zero, and the bar stops at full.
    /// </summary>
    private void Show(float mana) => (fillImage.Text, fillImage.Fraction) = ($"{(int)mana}", MathF.Min(mana / MathF.Max(Transition.m_maxMana, 1f), 1f));
}
