/*
 * Opens and closes the panels for dragons, troops and battles by passing each request to
 * ActivatePanel. Some openings first ask IsButtonActive whether the tutorial allows them, while
 * the closings here go ahead without asking. While _battleIslandShowIntro is set, IntroOr puts the
 * intro in place of the battle state or the unit selection. The lair also moves the hearing
 * between two SoundListeners, and the available units also have an animator to switch.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Kingdom.Mines;

namespace Stonecrown.Game.Foundation.Gui;

// The screens for dragons, troops and setting out to battle.
public sealed partial class GuiManager
{
    private SoundListener? _kingdomListener;

    public bool isDragonPanelActive() => IsShowing(ePanel.DRAGONCUSTOMISATION);

    public void ShowDragonPanel(bool isVisible) => ActivatePanel(ePanel.DRAGONPANEL, isVisible);

    public void ShowDragonCustomisation(bool isVisible)
    {
        // The gate comes first: a refused press must not move the ears into a lair that stays shut. It only keeps the lair
        // from opening: a lesson that shuts the gate behind a closing lair must still see it close.
        if (isVisible && !IsButtonActive("DragonCustomisation"))
        {
            return;
        }

        ListenInLair(isVisible);
        // Collecting is stopped only on the way in, and only if the collect-all display is up at
        // that moment.
        if (isVisible && MineResourcesCollectAll.Current is { IsShowing: true } collectAll)
        {
            collectAll.DisableCollection();
        }

        ActivatePanel(ePanel.DRAGONCUSTOMISATION, isVisible);
    }

    public void ShowUpgradeBattleUnits() => ActivatePanel(ePanel.UPGRADEBATTLEUNITS, true);

    public void HideUpgradeBattleUnits() => ActivatePanel(ePanel.UPGRADEBATTLEUNITS, false);

    public void ShowTraining() => ActivatePanel(ePanel.TRAINING, true);

    public void HideTraining() => ActivatePanel(ePanel.TRAINING, false);

    public void ShowTrainingBattleUnits() => ActivatePanel(ePanel.TRAININGBATTLEUNITS, true);

    public void HideTrainingBattleUnits() => ActivatePanel(ePanel.TRAININGBATTLEUNITS, false);

    public void ShowAvailableUnits(bool bAnimate)
    {
        // A shut gate ends it here, before the lower commodity bar is hidden for a panel that did
        // not open.
        if (!OpenAvailableUnits())
        {
            return;
        }

        // Without bAnimate the animator keeps the state it has, which is off after
        // HideAvailableUnits.
        if (bAnimate)
        {
            Animate(ePanel.AVAILABLEUNITS, true);
        }

        ShowLowerCommodityInfo(false);
    }

    public void ShowAvailableUnitsOnPage(int pageIndex)
    {
        // The page is set first, because OpenAvailableUnits picks its gate from the screen's
        // current selection.
        ScreenOf<AvailableUnitsManager>(ePanel.AVAILABLEUNITS)?.SetCurrentPage(pageIndex);
        OpenAvailableUnits();
    }

    public void HideAvailableUnits()
    {
        ActivatePanel(ePanel.AVAILABLEUNITS, false);
        Animate(ePanel.AVAILABLEUNITS, false);
    }

    public void ShowAvailablePowers()
    {
        ActivatePanel(ePanel.AVAILABLEPOWERS, true);
        ShowLowerCommodityInfo(false);
    }

    public void HideAvailablePowers() => ActivatePanel(ePanel.AVAILABLEPOWERS, false);

    public void ShowBattleState() => ActivatePanel(IntroOr(ePanel.BATTLESTATE), true);

    public void HideBattleState() => ActivatePanel(IntroOr(ePanel.BATTLESTATE), false);

    public void ShowBattleIntro() => ActivatePanel(ePanel.BATTLEINTRO, true);

    public void HideBattleIntro() => ActivatePanel(ePanel.BATTLEINTRO, false);

    /// <param name="screenIndex">0 the arena, 1 the campaign, 2 the daily battle.</param>
    public void ShowSelectBattleUnits(int screenIndex)
    {
        if (IsButtonActive("SelectBattleUnits"))
        {
            // Stored only once the gate has let the press through, so a refused press leaves the
            // last choice as it was.
            Preferences.Set("LastPanelOpened", screenIndex);
            ActivatePanel(IntroOr(ePanel.SELECTBATTLEUNITS), true);
        }
    }

    public void HideSelectBattleUnits() => ActivatePanel(ePanel.SELECTBATTLEUNITS, false);

    public void ShowSelectOpponent() => ActivatePanel(ePanel.SELECTOPPONENT, true);

    public void HideSelectOpponent() => ActivatePanel(ePanel.SELECTOPPONENT, false);

    public void ShowPanelTutorialBattles(bool isVisible) => ActivatePanel(ePanel.SELECTTUTORIALBATTLE, isVisible);

    /// <summary>
    /// The flag is read at each call, so it must not change between ShowBattleState and
    /// HideBattleState, or the second would act on the other panel.
    /// </summary>
    private ePanel IntroOr(ePanel panel) => _battleIslandShowIntro ? ePanel.BATTLEINTRO : panel;

    private bool OpenAvailableUnits()
    {
        // Pages 0 and 1 have gates of their own, so a lesson can open one and hold the other shut.
        var gate = ScreenOf<AvailableUnitsManager>(ePanel.AVAILABLEUNITS)?.m_CurSelection switch
        {
            0 => "AvailableCharacters",
            1 => "AvailableBattleUnits",
            _ => "",
        };
        return OpenBehind(gate, ePanel.AVAILABLEUNITS);
    }

    private void ListenInLair(bool inLair)
    {
        // With no listener in the lair to take over, the kingdom's one stays on, so the game does
        // not fall silent.
        if (ScreenOf<SoundListener>(ePanel.DRAGONCUSTOMISATION) is not { } lairListener)
        {
            return;
        }

        // It is kept, because the lair may have switched the kingdom's camera off by the time that it closes.
        _kingdomListener ??= Camera.Main?.Node.GetInTree<SoundListener>();
        // The two are set to opposite states, so that only one of them hears at a time.
        _kingdomListener?.Enabled = !inLair;
        lairListener.Enabled = inLair;
    }

    /// <summary>
    /// Does nothing if the panel has no view or its view has no Animator.
    /// </summary>
    private void Animate(ePanel panel, bool on) => ViewOf(panel)?.Get<Animator>()?.Enabled = on;
}
