/*
 * Connects the social login to the backend and shares links and pictures through the clipboard. A
 * login ends in a check that hands the provider's token to the backend, and events report the
 * outcome. At the start a stored preference decides whether to log in again. Sharing sets the
 * clipboard and shows a notice, which one timer hides after a few seconds.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Services.Social;

/// <summary>Ties the kingdom to a social account, and shares the game. On a desktop, to share is to fill the clipboard.</summary>
public sealed class SocialManager : Component, IPersistentSingleton
{
    /// <summary>The failure that is raised when the player closes the login dialog.</summary>
    public const string Cancelled = "Cancelled";

    private const string Title = "Stonecrown";
    private const float NoticeSeconds = 6f;

    public SocialNetwork Provider { get; set; } = null!;

    /// <summary>Says where a shared picture or text has gone, in any scene.</summary>
    public Label Notice { get; set; } = null!;

    /// <summary>
    /// Returns before the player has answered; SocialLoginCheck runs as the callback and looks at
    /// the provider's state.
    /// </summary>
    public void SocialLogin() => Provider.LogIn(["public_profile", "user_friends"], SocialLoginCheck);

    public void SocialLoginWithPublish() => Provider.LogIn(["publish_actions"], SocialLoginWithPublishCheck);

    /// <summary>The login at the game's own server stays.</summary>
    public void SocialLogout()
    {
        Provider.LogOut();
        BackendHelper.Current?._socialAccessToken = "";
    }

    public void SocialShare() => Share($"{Title} - Check it out! {SettingsManager.GetSetting("STORE_URL")}", TextManager.GetText("SHARE_LINK_COPIED"));

    public void ShareVideo(string path) => Share("Check it out - " + SettingsManager.GetSetting("STORE_URL"), TextManager.Format("REPLAY_VIDEO_SAVED", path));

    public void TakeScreenshot() => Run(UploadScreenshot());

    /// <summary>After the title screen's creation, whose fresh start would drop the reply to an earlier login.</summary>
    protected override void OnStart() => SocialInit();

    private void SocialInit()
    {
        // There are three cases: a value of 1 logs in, any other stored value logs out, and a
        // missing key does neither.
        var usesSocial = Preferences.GetInt(AccountKeys.UsesSocial) == 1;
        BackendHelper.Instance._socialAccessToken = Provider.AccessToken;
        if (usesSocial)
        {
            SocialLogin();
        }
        else if (Preferences.Has(AccountKeys.UsesSocial))
        {
            SocialLogout();
        }
    }

    private void SocialLoginCheck()
    {
        // A failure event is raised here only when the provider isn't logged in. After a handover,
        // nothing is raised by this method.
        if (!HandOverToken())
        {
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, Cancelled);
        }
    }

    /// <summary>
    /// Unlike the plain login, this one reports success as well, as soon as the token has been
    /// handed over.
    /// </summary>
    private void SocialLoginWithPublishCheck() =>
        ExecuteEvent(HandOverToken() ? EventIDs.BACKEND_USER_LOGIN_SOCIAL_SUCCESS : EventIDs.BACKEND_USER_LOGIN_SOCIAL_FAILED);

    private bool HandOverToken()
    {
        if (!Provider.IsLoggedIn)
        {
            return false;
        }

        // The token has to be in place before the backend is asked to log in with it.
        BackendHelper.Instance._socialAccessToken = Provider.AccessToken;
        BackendHelper.Instance.LogInUsingSocial();
        return true;
    }

    private IEnumerator<Wait> UploadScreenshot()
    {
        // An earlier notice is hidden and the frame allowed to finish, so that the notice doesn't
        // appear in the picture.
        Notice.Active = false;
        yield return Wait.EndOfFrame;
        if (World.Current.FindService<IScreenReader>() is not { } screen)
        {
            yield break;
        }

        // One fixed name, so each new picture overwrites the last.
        var path = Path.Combine(Device.Current.DataFolder, "Shared.png");
        try
        {
            // Saved before sharing: if the write fails, the clipboard keeps its content and the
            // player sees the failure notice.
            File.WriteAllBytes(path, screen.EncodePng(screen.Capture()));
            var link = $"{SettingsManager.GetSetting("TRACKER_URL")}?campaign={BackendHelper.Instance.QEXUserid}";
            Share("Check it out - " + link, TextManager.Format("SHARE_PICTURE_SAVED", path));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The picture could not be saved.", fault);
            Say(TextManager.GetText("SHARE_PICTURE_FAILED"));
        }
    }

    private void Share(string text, string notice)
    {
        Device.Current.Clipboard = text;
        Say(notice);
    }

    public void Say(string notice)
    {
        (Notice.Text, Notice.Active) = (notice, true);
        // Without this, the timer of an earlier notice would hide the new one too soon: a notice
        // shown 4 seconds after another would vanish after 2.
        StopTimers();
        After(NoticeSeconds, () => Notice.Active = false);
    }
}
