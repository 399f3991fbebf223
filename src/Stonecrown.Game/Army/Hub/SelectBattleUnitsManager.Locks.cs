using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Game.Army.Hub;

// How the tutorial narrows the hub down. It leads the player to the campaign, so no lock touches that tab or its start.
public sealed partial class SelectBattleUnitsManager
{
    private const int UnitsForGo = 3;

    private readonly List<Button> _heldForGo = [];
    private int? m_AllowedItemIndex;

    public bool m_bOnboardingMode { get; set; }

    /// <summary>Starts that take a force of exactly three. The fight button is not one of them.</summary>
    public List<Button> m_BtnsGo { get; } = [];

    public List<Button> m_btnPanelToggles { get; } = [];

    /// <summary>An older lesson's own battle, which the fight button starts in place of matchmaking while the lesson holds it.</summary>
    public Action? m_LessonGo { get; set; }

    /// <summary>A lesson's hub ignores its clear button, which then looks locked too.</summary>
    public void SetOnboardingMode(bool bActive)
    {
        m_bOnboardingMode = bActive;
        m_btnClear.Interactable = !bActive;
    }

    public void SetAllowSingleItemSelectionOnly(bool bActive, int itemIdx) => m_AllowedItemIndex = bActive ? itemIdx : null;

    /// <summary>Leaves one unit's card, or else only its upgrade button.</summary>
    public void DisableAllButtons(int btnIdx, bool upgrade)
    {
        foreach (var (unit, entry) in m_unitScrollListItems.Index())
        {
            (entry.Button.Interactable, entry.Upgrade.Interactable) = (unit == btnIdx && !upgrade, unit == btnIdx && upgrade);
        }

        Allow(false, [.. SlotButtons(), m_btnBack, m_btnFight, OpponentsButton, .. m_btnPanelToggles]);
        (m_panelInfoBG.Active, m_curUnitSelected) = (false, NoUnit);
    }

    /// <summary>Leaves the fight button, whichever name is given: every other control of the screen refuses until all are enabled.</summary>
    public void DisableAllButtons(string btnName)
    {
        DisableAllButtons();
        foreach (var button in Node.Tree(includeInactive: true).OfType<Button>().Where(button => button.Interactable && button != m_btnFight))
        {
            button.Interactable = false;
            _heldForGo.Add(button);
        }

        m_btnFight.Interactable = true;
    }

    public void DisableAllButtons() =>
        Allow(false, [.. m_unitScrollListItems.Select(entry => entry.Button), .. SlotButtons(), m_btnBack, m_btnBlocker, m_btnClear, m_btnFight]);

    public void EnableAllButtons()
    {
        Allow(true, m_unitScrollListItems.SelectMany(entry => new[] { entry.Button, entry.Upgrade }));
        Allow(true, [.. SlotButtons(), m_btnBack, m_btnBlocker, m_btnClear, m_btnFight, OpponentsButton, .. m_btnPanelToggles]);
        Allow(true, _heldForGo);
        _heldForGo.Clear();
        m_curUnitSelected = NoUnit;
    }

    /// <param name="isOff">True lifts the lock.</param>
    public void DisableBackButton(bool isOff) => Allow(isOff, [m_btnBack, m_btnBlocker]);

    private static void Allow(bool isUsable, IEnumerable<Button> buttons)
    {
        foreach (var button in buttons)
        {
            button.Interactable = isUsable;
        }
    }

    private IEnumerable<Button> SlotButtons() => m_SpecialListObjects.Select(slot => slot.Button);

    private bool Answers(int unit) => (m_AllowedItemIndex ?? unit) == unit;

    private void UpdateGoButtons()
    {
        if (!m_GuiManager._onBoardingMode)
        {
            Allow(m_UnitNumber == UnitsForGo, m_BtnsGo);
        }
    }
}
