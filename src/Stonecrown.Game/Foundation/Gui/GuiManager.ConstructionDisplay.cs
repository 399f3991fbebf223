/*
 * Turns clicks on the construction button into flags on Stats. ConstructionDisplayButton handles
 * each click, and UpdateConstructionButton ends the wait for a second one and keeps the picture in
 * step. In the tutorial clicks are ignored and the display is forced on.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Gui;

// The switch for the timers over building sites. A click shows them for a while, and a double click for good.
public sealed partial class GuiManager
{
    private const float DoubleClickSeconds = 0.5f;

    private bool _bDoubleClick;
    private float _fTimeForDoubleClick;

    public (Picture Shown, Picture Hidden) _sprConstructionButton { get; set; }

    public void ConstructionDisplayButton()
    {
        if (_onBoardingMode)
        {
            return;
        }

        var stats = Stats.Instance;
        stats.ToggleConstructionTimer = 0f;
        // Set only by a click that switched the display on, so this is the second click, which
        // pins it.
        if (_bDoubleClick)
        {
            _bDoubleClick = false;
            stats.ConstructionDisplayActivated = stats.DoubleClickActive = true;
            Log.Info("Double mouse Click");
            return;
        }

        // Reads the old state, so it must come before the toggle below: a click on a shown display
        // hides it.
        stats.bHideConstructionDisplay = stats.ConstructionDisplayActivated;
        _bDoubleClick = stats.ConstructionDisplayActivated = !stats.ConstructionDisplayActivated;
        stats.DoubleClickActive = false;
        _fTimeForDoubleClick = Time.Now;
        Log.Info("Single mouse click");
    }

    private void UpdateConstructionButton()
    {
        var stats = Stats.Instance;
        if (_onBoardingMode)
        {
            stats.bHideConstructionDisplay = false;
            stats.DoubleClickActive = stats.ConstructionDisplayActivated = true;
            return;
        }

        // After half a second the next click counts as a single one again.
        _bDoubleClick &= Time.Now - _fTimeForDoubleClick <= DoubleClickSeconds;
        ConstructionButton.Icon?.Picture = stats.bHideConstructionDisplay ? _sprConstructionButton.Hidden : _sprConstructionButton.Shown;
    }
}
