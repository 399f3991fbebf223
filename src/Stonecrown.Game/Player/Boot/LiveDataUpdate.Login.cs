using Stonecrown.Protocol;
using static Stonecrown.Game.EventHandlerORV;

namespace Stonecrown.Game;

// The roads to an account, and the popups along them.
public sealed partial class LiveDataUpdate
{
    private const string CodeRefused = "Code not accepted: Please try again";

    /// <summary>The popups are in charge.</summary>
    private bool UserTerms;
    private bool LoginFailedAttempt;
    private bool m_selected;
    private bool m_returning;
    private bool _isCheckingCode;
    private bool _isOnSocialRoad;

    /// <summary>The server has been out of reach since the last attempt began. The player is told once.</summary>
    private bool _hadOutage;

    public Widget m_PopupParent { get; set; } = null!;

    public Widget m_NewOrReturningPopup { get; set; } = null!;

    public Widget m_AgreementPopup { get; set; } = null!;

    public Widget m_DeviceTransferPopup { get; set; } = null!;

    public Widget m_LoginFailedPopup { get; set; } = null!;

    public Node m_NetworkError { get; set; } = null!;

    public Label m_NetworkErrorText { get; set; } = null!;

    public Label m_NetworkErrorTitle { get; set; } = null!;

    public Label m_loginFailedText { get; set; } = null!;

    public TextField m_deviceTransferInputField { get; set; } = null!;

    public Button UseCodeButton { get; set; } = null!;

    public Label FailureReason { get; set; } = null!;

    /// <summary>The way out of an account that the server refuses. An outage passes, so it is not offered then.</summary>
    public Widget OtherAccountButton { get; set; } = null!;

    private static bool HasCredentials =>
        (Preferences.GetString(AccountKeys.Id) != "" && Credentials.Has(AccountKeys.Secret)) || Credentials.Get(AccountKeys.Password) != "";

    private static bool UsesSocial => Preferences.GetInt(AccountKeys.UsesSocial) == 1;

    private Widget? CurrentPopup => !UserTerms ? null
        : LoginFailedAttempt ? m_LoginFailedPopup
        : !m_selected ? m_NewOrReturningPopup
        : m_returning ? m_DeviceTransferPopup
        : m_AgreementPopup;

    public void NewUser()
    {
        (LoginFailedAttempt, m_selected) = (false, true);
        Backend.LogOut();
        SocialManager.Instance.SocialLogout();
        Preferences.Delete(SaveCopies.LocalKey);
    }

    public void ReturningUser()
    {
        NewUser();
        m_returning = true;
        m_deviceTransferInputField.Text = "";
    }

    public void BackToNewOrReturning() => LoginFailedAttempt = m_selected = m_returning = _isCheckingCode = false;

    public void AgreeToTerms()
    {
        UserTerms = false;
        LogIn();
    }

    /// <summary>Under the charter's buttons: where a page is, when no browser could show it.</summary>
    public Label m_txtLinkFailed { get; set; } = null!;

    public void OpenToS() => ShowUnopened(LegalPages.Open(LegalPages.TermsAddress));

    public void OpenPrivacyPolicy() => ShowUnopened(LegalPages.Open(LegalPages.PrivacyAddress));

    public void LoginUsingTransferCode()
    {
        LogToDebug(nameof(LoginUsingTransferCode));
        var code = m_deviceTransferInputField.Text.Trim();
        var userName = TransferCodeManager.ConvertTransferCode(code);
        ShowCodeRefused(userName == "");
        if (userName == "" || _isCheckingCode)
        {
            return;
        }

        Preferences.Set(AccountKeys.UserName, userName);
        Credentials.Set(AccountKeys.Password, code);
        _isCheckingCode = Backend.isExistingPlayer = true;
        LogIn();
    }

    /// <summary>Without credentials this leads back to the first popup: no account is made before the terms are agreed.</summary>
    public void AttemptLogin()
    {
        BackToNewOrReturning();
        UserTerms = _hadOutage = false;
        if (!HasCredentials && UsesSocial)
        {
            LoginUsingSocial();
        }
        else
        {
            ChooseRoad();
        }
    }

    public void OnButtonBackError() => m_NetworkError.Active = false;

    protected override void OnEnable() => Subscribe(RegisterEvent);

    protected override void OnDisable() => Subscribe(UnregisterEvent);

    private void Subscribe(Action<EventIDs, Delegate> change)
    {
        change(EventIDs.BACKEND_USER_LOGIN_FAILED, LoginCompleteFail);
        change(EventIDs.BACKEND_USER_NETWORK_ERROR, NetworkError);
        change(EventIDs.BACKEND_USER_LOGGEDIN_SUCCESS, LoginSuccessful);
        change(EventIDs.BACKEND_USER_LOGGEDIN_FAILED, LoginFailed);
        change(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS, SocialLoginSucess);
        change(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, SocialLoginFailed);
    }

    private void ChooseRoad()
    {
        if (Backend.reloadWithSocial)
        {
            // The name and code go too, or the next start would log in to the kingdom that is being left.
            AccountKeys.DeleteAll();
            Preferences.Delete(SaveCopies.LocalKey);
            Preferences.Set(AccountKeys.UsesSocial, 1);
            Backend.reloadWithSocial = false;
            LoginUsingSocial();
        }
        else if (HasCredentials)
        {
            LogIn();
        }
        else if (UsesSocial)
        {
            // The social manager logs in by itself as it starts.
            _isOnSocialRoad = true;
            Backend.Init();
        }
        else
        {
            UserTerms = true;
        }
    }

    private void LogIn()
    {
        _hadOutage = _isOnSocialRoad = false;
        Backend.Init();
        Backend.Login();
    }

    private void LoginUsingSocial()
    {
        LogToDebug(nameof(LoginUsingSocial));
        _isOnSocialRoad = true;
        Backend.Init();
        SocialManager.Instance.SocialLogin();
    }

    private void ShowPopups()
    {
        var shown = CurrentPopup;
        (m_PopupParent.Active, Progress.Active) = (shown is not null, shown is null);
        foreach (var popup in (ReadOnlySpan<Widget>)[m_NewOrReturningPopup, m_AgreementPopup, m_DeviceTransferPopup, m_LoginFailedPopup])
        {
            popup.Active = popup == shown;
        }

        var hasCode = m_deviceTransferInputField.Text != "";
        m_loginFailedText.Active &= hasCode;
        UseCodeButton.Interactable = hasCode && !_isCheckingCode;
    }

    private void ShowUnopened(string? unopened) => (m_txtLinkFailed.Text, m_txtLinkFailed.Active) = (unopened ?? "", unopened is not null);

    private void ShowCodeRefused(bool isRefused) => (m_loginFailedText.Text, m_loginFailedText.Active) = (CodeRefused, isRefused);

    /// <summary>Someone who is typing a code stays where they are, to try again.</summary>
    private void ShowFailure(string reasonKey)
    {
        if (!m_bGameStarted && CurrentPopup != m_DeviceTransferPopup)
        {
            UserTerms = LoginFailedAttempt = true;
            FailureReason.Text = TextManager.GetText(reasonKey);
            OtherAccountButton.Active = !_hadOutage && (HasCredentials || UsesSocial);
        }
    }

    private void RefuseDeletedAccount()
    {
        Log.Info("User has deleted account - Not allowed to play");
        Backend.LogOut();
        UserTerms |= m_returning;
        ShowCodeRefused(true);
        ShowFailure("LOGIN_FAILED_DELETED");
    }

    private void LoginSuccessful()
    {
        LogToDebug(nameof(LoginSuccessful));
        UserTerms = _isCheckingCode = false;
    }

    /// <summary>Only a code that was typed just now is thrown away. One that the device has long held may be the player's only copy.</summary>
    private void LoginFailed(string error)
    {
        LogToDebug(nameof(LoginFailed));
        if (_isCheckingCode)
        {
            _isCheckingCode = false;
            Backend.LogOut();
            ShowCodeRefused(error is not (nameof(BackendErrorKind.CouldNotConnect) or nameof(BackendErrorKind.UnexpectedError)));
        }
    }

    private void LoginCompleteFail()
    {
        LogToDebug(nameof(LoginCompleteFail));
        if (_hadOutage)
        {
            return;
        }

        // A token that has run out would be refused for ever; without it the next attempt asks for the passphrase.
        SocialManager.Instance.SocialLogout();
        ShowFailure("LOGIN_FAILED_REFUSED");
    }

    private void NetworkError()
    {
        LogToDebug(nameof(NetworkError));
        m_NetworkError.Active |= !_hadOutage && !m_bGameStarted;
        _hadOutage = true;
        m_NetworkErrorTitle.Text = BackendClient.OutageText("SERVER_ERROR_TITLE", "SERVER_UNAVAILABLE_TITLE");
        m_NetworkErrorText.Text = BackendClient.OutageText("NETWORK_ERROR_TEXT", "NETWORK_ERROR_UNAVAILABLE");
        ShowFailure(BackendClient.Current.IsServerUnavailable ? "LOGIN_FAILED_UNAVAILABLE" : "LOGIN_FAILED_OUTAGE");
    }

    /// <summary>The game starts when the kingdom has arrived. As on every road, the later save wins.</summary>
    private void SocialLoginSucess()
    {
        LogToDebug(nameof(SocialLoginSucess));
        Preferences.Set(AccountKeys.UsesSocial, 1);
    }

    private void SocialLoginFailed(string error)
    {
        LogToDebug(nameof(SocialLoginFailed));
        if (_isOnSocialRoad)
        {
            ShowFailure("LOGIN_FAILED_SOCIAL");
        }
    }
}
