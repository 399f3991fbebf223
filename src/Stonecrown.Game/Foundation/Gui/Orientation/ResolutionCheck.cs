/*
 * Shifts one of two side panels by a fixed inset according to the landscape side. OrientationCheck
 * must be called from outside, as nothing here polls the device.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Gui.Orientation;

/// <summary>Keeps a screen's two side panels clear of the notch, for screens that do not listen to the event bus.</summary>
public sealed class ResolutionCheck(Widget pnlLeft, Widget pnlRight) : Component
{
    private const float NotchWidth = 55f;

    /// <summary>
    /// Taken at construction; every layout starts from these, so repeated turns do not add up.
    /// </summary>
    private readonly Vector2 leftPanelDefault = pnlLeft.Offset;
    private readonly Vector2 rightPanelDefault = pnlRight.Offset;
    private DeviceOrientation orientation = DeviceOrientation.Portrait;

    public void SetupLandscapeDefault() => (pnlLeft.Offset, pnlRight.Offset) = (leftPanelDefault, rightPanelDefault);

    public void SetupLandscapeLeft() => (pnlLeft.Offset, pnlRight.Offset) = (leftPanelDefault, rightPanelDefault with { X = -NotchWidth });

    /// <summary>
    /// X is replaced, not increased: a default of 10 becomes 55, not 65.
    /// </summary>
    public void SetupLandscapeRight() => (pnlLeft.Offset, pnlRight.Offset) = (leftPanelDefault with { X = NotchWidth }, rightPanelDefault);

    public void OrientationCheck()
    {
        Log.Info($"{orientation}");
        var held = Device.Current.Orientation;
        if (held != orientation && held == DeviceOrientation.LandscapeRight)
        {
            SetupLandscapeRight();
        }
        else if (held != orientation && held == DeviceOrientation.LandscapeLeft)
        {
            SetupLandscapeLeft();
        }

        // Stored even for portrait, which moves nothing, so left, portrait, left applies the left
        // layout twice.
        orientation = held;
    }
}
