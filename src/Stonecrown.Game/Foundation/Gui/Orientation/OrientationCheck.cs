/*
 * Turns the device's orientation into layout events on the bus. CheckNotch compares the reading
 * with the last landscape side announced, and SceneChange forgets that side so that a new scene's
 * HUD is told again.
 */
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;

namespace Stonecrown.Game.Foundation.Gui.Orientation;

/// <summary>Tells the HUDs on which side a hand-held screen has its notch.</summary>
public sealed class OrientationCheck : Component, IPersistentSingleton
{
    /// <summary>
    /// Null until a landscape side has been read; other readings never overwrite it.
    /// </summary>
    private DeviceOrientation? _orientation;

    /// <summary>Forces the layout without a notch, once.</summary>
    public bool _notch { get; set; }

    public bool _debugRight { get; set; }

    public bool _debugLeft { get; set; }

    public void SceneChange()
    {
        _orientation = null;
        CheckNotch();
    }

    public void CheckNotch()
    {
        var held = Device.Current.Orientation;
        if (held is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight && held != _orientation)
        {
            _orientation = held;
            Raise(held == DeviceOrientation.LandscapeRight ? EventIDs.IOS_ORIENTATION_RIGHT : EventIDs.IOS_ORIENTATION_LEFT);
        }
        else if (_orientation is null)
        {
            // Without any landscape reading yet, the right layout is assumed. The direct call
            // reaches a GuiManager whose OnStart has not yet registered its handlers.
            GuiManager.Current?.SetupLandscapeRight();
            Raise(EventIDs.IOS_ORIENTATION_RIGHT);
        }
    }

    protected override void OnFrame()
    {
        Raise(EventIDs.IOS_ORIENTATION_RIGHT, when: _debugRight);
        Raise(EventIDs.IOS_ORIENTATION_LEFT, when: _debugLeft);
        Raise(EventIDs.IOS_ORIENTATION_DEFAULT, when: _notch);
        // Cleared each frame, so setting a flag raises its event once.
        _debugRight = _debugLeft = _notch = false;
    }

    private static void Raise(EventIDs layout, bool when = true)
    {
        if (when)
        {
            EventHandlerORV.ExecuteEvent(layout);
        }
    }
}
