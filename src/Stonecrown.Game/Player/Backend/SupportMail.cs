namespace Stonecrown.Game;

public static class SupportMail
{
    /// <summary>Starts a mail to support in the player's own program, naming the account and the build.</summary>
    public static void Open()
    {
        var body = $"AccountID:{Preferences.GetString(AccountKeys.Id, "Invalid Account ID")} App Version: {VersionNumber.GetBuildNo()}";
        var address = SettingsManager.GetSetting("SUPPORT_EMAIL");
        if (!Device.Current.OpenLink($"mailto:{address}?subject=Stonecrown%20Support%20Request&body={Uri.EscapeDataString(body)}"))
        {
            PanelMessage.Current?.ShowMessage(TextManager.Format("MAIL_NOT_OPENED", address));
        }
    }
}
