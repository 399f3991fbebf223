/*
 * Opens a prefilled support mail through a mailto link, and shows the address in a message if the
 * device cannot open it.
 */
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Boot;

namespace Stonecrown.Game.Player.Backend;

public static class SupportMail
{
    /// <summary>Starts a mail to support in the player's own program, naming the account and the build.</summary>
    public static void Open()
    {
        var body = $"AccountID:{Preferences.GetString(AccountKeys.Id, "Invalid Account ID")} App Version: {VersionNumber.GetBuildNo()}";
        var address = SettingsManager.GetSetting("SUPPORT_EMAIL");
        // The body is escaped because its spaces and colons, and whatever the id holds, must
        // survive inside the link. The subject is already written in escaped form.
        if (!Device.Current.OpenLink($"mailto:{address}?subject=Stonecrown%20Support%20Request&body={Uri.EscapeDataString(body)}"))
        {
            PanelMessage.Current?.ShowMessage(TextManager.Format("MAIL_NOT_OPENED", address));
        }
    }
}
