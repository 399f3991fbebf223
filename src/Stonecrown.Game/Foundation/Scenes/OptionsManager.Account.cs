using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Client;
using Stonecrown.Game.Services.Social;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Foundation.Scenes;

// The player's name and code, and the two ways of leaving an account.
public sealed partial class OptionsManager
{
    public Label m_PlayerName { get; set; } = null!;

    public TextField m_deviceTransferCode { get; set; } = null!;

    public TextField m_deviceTransferCodeLogOut { get; set; } = null!;

    /// <summary>What is shown only to a player who has a transfer code.</summary>
    public List<Node> WithCode { get; } = [];

    /// <summary>What is shown only to a player who has none.</summary>
    public List<Node> WithoutCode { get; } = [];

    public Node m_objPanelAccount { get; set; } = null!;

    public Node m_objConfirmLogout { get; set; } = null!;

    public Node m_objConfirmRevoke { get; set; } = null!;

    private static string TransferCode => Credentials.Get(AccountKeys.Password);

    public void OnButtonAccount(bool active)
    {
        ShowPage(active ? m_objPanelAccount : FrontPage);
        if (active)
        {
            // The code is about to be carried to another device, which must find the kingdom as it stands.
            SaveLoadMap.Instance.SaveGameData(false);
        }
    }

    public void OnButtonLogout(bool active) => ShowPage(active ? m_objConfirmLogout : m_objPanelAccount);

    public void OnButtonRevoke(bool active) => ShowPage(active ? m_objConfirmRevoke : m_objPanelAccount);

    public void CopyTransferCode()
    {
        Device.Current.Clipboard = TransferCode;
        PanelMessage.Instance.ShowMessage(TextManager.GetText("OPTIONS_CODE_COPIED"));
    }

    public void ChooseName()
    {
        GuiManager.Instance.HideOptions();
        GuiManager.Instance.ShowSelectName();
    }

    public void LogInToSocial()
    {
        Await(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS, OnSocialLinked, EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, OnSocialRefused);
        SocialManager.Instance.SocialLogin();
    }

    public void Logout()
    {
        SaveLoadMap.Instance.SaveGameData(false);
        FTUE();
    }

    /// <summary>Requests that have been made still go out as this account, so both outlive the logout.</summary>
    public void RevokeConsent()
    {
        SendRevokeEmail();
        BackendHelper.Instance.SaveCanPlayBool(false);
        FTUE();
    }

    private static void SendRevokeEmail()
    {
        if (Preferences.GetString(AccountKeys.Id) is { Length: > 0 } id)
        {
            BackendClient.Current.DeleteAccount(id, onFailure: error => Log.Warning($"The account could not be deleted: {error.Kind}"));
        }
    }

    /// <summary>Leaves the device as a new player finds it.</summary>
    private static void FTUE()
    {
        Preferences.DeleteAll();
        BackendHelper.Instance.LogOut();
        SocialManager.Instance.SocialLogout();
        Stats.Instance.GameWasLoaded = false;
        GuiManager.Instance.HideOptions();
        SaveLoadMap.Instance.ResetSaveGameToDefault();
        OnBoardingManager.Current?.DebugStart();
        SceneLoader.Load("Intro");
    }

    private void ShowAccount()
    {
        var code = TransferCode;
        m_PlayerName.Text = TransferCodeManager.GetDisplayName(Preferences.GetString(AccountKeys.DisplayName));
        m_deviceTransferCode.Text = m_deviceTransferCodeLogOut.Text = code == "" ? "error" : code;
        WithCode.ForEach(part => part.Active = code != "");
        WithoutCode.ForEach(part => part.Active = code == "");
    }

    /// <summary>Only now, or someone who cancelled would be asked to log in at every start.</summary>
    private void OnSocialLinked()
    {
        _stopListening?.Invoke();
        Preferences.Set(AccountKeys.UsesSocial, 1);
        PanelMessage.Instance.ShowMessage(TextManager.Format("OPTIONS_SOCIAL_LINKED", BackendHelper.Instance._socialName));
    }

    private void OnSocialRefused(string error)
    {
        _stopListening?.Invoke();
        if (error is not (SocialManager.Cancelled or BackendHelper.AlreadyLinked))
        {
            SocialManager.Instance.SocialLogout();
            PanelMessage.Instance.ShowMessage(TextManager.GetText("OPTIONS_SOCIAL_REFUSED"));
        }
    }
}
