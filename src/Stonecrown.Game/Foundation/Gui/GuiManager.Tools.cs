/*
 * Takes a delayed screenshot for sharing, opens the feedback address from the settings, and drives
 * the debug label and frame rate display.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Services.Social;

namespace Stonecrown.Game.Foundation.Gui;

// Screenshots, feedback and the developer's read-outs.
public sealed partial class GuiManager
{
    /// <summary>Long enough for the menu to get out of the picture.</summary>
    private const float SnapshotDelay = 0.55f;

    /// <summary>
    /// True from an accepted press until the delayed capture has run, so further presses within
    /// those 0.55 seconds are ignored.
    /// </summary>
    private bool _isTakingSnapshot;

    public Node FrameRateDisplay { get; set; } = null!;

    public Label? DebugText { get; set; }

    public void ShareScreenshot()
    {
        if (!IsButtonActive("Camera") || _isTakingSnapshot)
        {
            return;
        }

        _isTakingSnapshot = true;
        After(SnapshotDelay, () =>
        {
            SocialManager.Current?.TakeScreenshot();
            _isTakingSnapshot = false;
        });
    }

    public void LaunchFeedbackURL() => LegalPages.OpenOrSay(SettingsManager.GetSetting("FEEDBACK_URL"));

    public void SetDebugText(string output) => DebugText?.Text = output;

    /// <summary>
    /// Handler for DEBUG_UPDATE: the preference is read again only when that event is raised, so
    /// changing it alone does not alter the display.
    /// </summary>
    private void OnDebugUpdateEvent() => FrameRateDisplay.Active = Preferences.GetInt("EnableFPSDisplay") > 0;
}
