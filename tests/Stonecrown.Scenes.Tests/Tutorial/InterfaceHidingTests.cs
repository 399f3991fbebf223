/*
 * Checks when a double tap brings a hidden interface back, which depends on the onboarding level
 * and on the time between taps. Each test first calls Hidden, which starts the base, sets the
 * level and hides the interface, then taps the sky and reads the hider's state.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class InterfaceHidingTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    private Vector2 Sky => new(Screen.Width * 0.5f, Screen.Height * 0.95f);

    /// <summary>
    /// Levels 7 and 8 count as normal play; at 6 and 1 the same two taps leave the interface
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(6, false)]
    [InlineData(1, false)]
    public void ADoubleTapBringsTheInterfaceBackOnlyInNormalPlay(int level, bool comesBack)
    {
        var hider = Hidden(level);
        DoubleTap();
        Assert.Equal(!comesBack, hider.bIsUIHidden);
        Assert.Equal(comesBack, GuiManager.Instance.BottomLeft.ActiveInScene);
    }

    [Fact]
    public void TapsTooFarApartStartAgain()
    {
        var hider = Hidden(7);
        Tap();
        // A gap of 0.4 seconds is too long for a pair, whereas the 0.1 seconds in DoubleTap is
        // short enough.
        _game.Wait(0.4f);
        Tap();
        _game.Wait(0.4f);
        Assert.True(hider.bIsUIHidden);
        // The counter must be back at 0 and a new count allowed, or the double tap below would
        // start from a stale tap.
        Assert.Equal((0, true), (hider.m_ClickCounter, hider.bCoroutineAllowed));

        DoubleTap();
        Assert.False(hider.bIsUIHidden);
    }

    private UIHideManager Hidden(int level)
    {
        _game.StartInBase();
        // The level is set before hiding and after the base has started.
        PVPDataTransfer.Instance.m_curOnBoardingLevel = level;
        UIHideManager.Instance.HideUI(true);
        _game.Step();
        return UIHideManager.Instance;
    }

    private void Tap() => _game.World.Input.Click(Sky);

    /// <summary>The input lets each tap be seen before the next, so two taps are a few frames apart.</summary>
    private void DoubleTap()
    {
        Tap();
        _game.Wait(0.1f);
        Tap();
        _game.Wait(0.15f);
    }
}
