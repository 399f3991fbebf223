/*
 * Runs the naming panel and its three pages: choosing a name, logging in with a transfer code, and
 * recovering a lost code. A button handler that needs the server calls Await first and then makes
 * its request, and the answer comes back as a bus event through Finish. Await keeps one pair of
 * listeners at a time in _stopListening, which also runs when the panel is disabled. OnFrame
 * meanwhile cleans the typed name and decides whether it can be confirmed.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Services.Social;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

/// <summary>The panel on which the player names the kingdom's ruler, or brings over a kingdom that they already have.</summary>
public sealed class SelectNameManager : Component, ISingleton
{
    /// <summary>
    /// Spaces are not among these, so a display name may hold them. They are removed only for the
    /// user name.
    /// </summary>
    private const string FilteredCharacters = "\"!£$%^&*()-+=\\|,<>?[];#{}:~@.";

    /// <summary>
    /// The name last submitted, after filtering. OnFrame compares the field with it to decide
    /// whether a warning still applies, and Success stores it as the local player's name.
    /// </summary>
    private string tempString = "";
    /// <summary>
    /// Removes the present pair of listeners and then sets itself to null, so null means that
    /// nothing is awaited.
    /// </summary>
    private Action? _stopListening;
    private bool _isAwaitingServer;

    public Button m_btnConfirm { get; set; } = null!;

    public TextField m_PlayerDisplayNameField { get; set; } = null!;

    public TextField m_DeviceTransferInputField { get; set; } = null!;

    public Widget m_PnlSelectName { get; set; } = null!;

    public Widget m_PnlLogin { get; set; } = null!;

    public Widget m_PnlPasswordReset { get; set; } = null!;

    public Label m_txtCreateAccountWarning { get; set; } = null!;

    public Label m_txtLoginWarning { get; set; } = null!;

    public void OnConfirmNameButtonPressed()
    {
        tempString = Filtered(m_PlayerDisplayNameField.Text);
        if (BadWordFilter.ContainsBadWord(tempString))
        {
            Warn(m_txtCreateAccountWarning, "naughty word detected");
            return;
        }

        // "Sir Bob" gives the user name "SirBob", and the transfer code is generated from that
        // form.
        var userName = tempString.Replace(" ", "");
        var displayName = TransferCodeManager.SetDisplayName(tempString);
        if (!BackendHelper.Instance.SetUserData(displayName, userName, "", TransferCodeManager.GenerateTransferCode(userName)))
        {
            Fail("UserNameTaken");
            return;
        }

        Log.Info($"Asking for the display name {displayName} and the user name {userName}");
        // Listens before asking, so an answer raised during the call itself is still heard.
        Await(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS, Success, EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, Fail);
        BackendHelper.Instance.SetPlayerDetails();
    }

    public void OnButtonLogin()
    {
        var code = m_DeviceTransferInputField.Text.Trim();
        // A code that yields null or an empty user name is refused here, without a request to the
        // server.
        if (TransferCodeManager.ConvertTransferCode(code) is not { Length: > 0 } userName)
        {
            LoginFailed("");
            return;
        }

        Await(EventIDs.BACKEND_USER_LOGGEDIN_SUCCESS, LoginSuccessful, EventIDs.BACKEND_USER_LOGGEDIN_FAILED, LoginFailed);
        BackendHelper.Instance.LoginWithTransferCode(userName, code);
    }

    public void OnButtonContinueWithSocial()
    {
        // The confirm button stays usable during the social login, so the player can still submit
        // a typed name, which replaces these listeners. A failure ends the wait without a message.
        Await(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS, SocialSuccess, EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, _ => { }, holdsConfirm: false);
        SocialManager.Instance.SocialLogin();
    }

    public void OnSkipNamePressed() => ShowPage(m_PnlLogin);

    public void OnButtonCancel() => ShowPage(m_PnlSelectName);

    public void OnButtonLostCode() => ShowPage(m_PnlPasswordReset);

    public void OnBackButtonPassword() => ShowPage(m_PnlLogin);

    public void OnBackButton() => GuiManager.Instance.HideSelectName();

    public void ContactUs() => SupportMail.Open();

    protected override void OnEnable() => ShowPage(m_PnlSelectName);

    /// <summary>
    /// Stops listening, so a late answer cannot act on a panel that is no longer enabled.
    /// </summary>
    protected override void OnDisable() => _stopListening?.Invoke();

    protected override void OnFrame()
    {
        var typed = m_PlayerDisplayNameField.Text;
        // Length is counted on the text as typed, spaces included: "Al" is too short, "Bob" will
        // do. The button also stays off while a submitted name awaits its answer.
        m_btnConfirm.Interactable = typed.Length is >= 3 and <= 20 && !_isAwaitingServer;
        // This can only switch the warning off. It goes at the first edit, and typing the refused
        // name again does not bring it back.
        m_txtCreateAccountWarning.Active &= typed == tempString;
        if (typed.AsSpan().ContainsAny(FilteredCharacters))
        {
            m_PlayerDisplayNameField.Text = Filtered(typed);
        }
    }

    private static string Filtered(string name) => string.Concat(name.Where(c => !FilteredCharacters.Contains(c)));

    private static void Warn(Label warning, string text) => (warning.Text, warning.Active) = (text, true);

    private static void LoginSuccessful() => SceneLoader.Load("Intro");

    /// <summary>Listens for one answer. A second request replaces the first one's listeners, so no answer is heard twice.</summary>
    private void Await(EventIDs success, Action onSuccess, EventIDs failure, Action<string> onFailure, bool holdsConfirm = true)
    {
        _stopListening?.Invoke();
        // Kept in locals because unregistering needs the same delegates that were registered.
        Action succeed = () => Finish(onSuccess);
        Action<string> fail = error => Finish(() => onFailure(error));
        RegisterEvent(success, succeed);
        RegisterEvent(failure, fail);
        // Set after the old listeners are stopped, since stopping them clears the flag.
        _isAwaitingServer = holdsConfirm;
        // Either answer removes both listeners, so the one that did not come leaves nothing
        // behind.
        _stopListening = () =>
        {
            UnregisterEvent(success, succeed);
            UnregisterEvent(failure, fail);
            (_stopListening, _isAwaitingServer) = (null, false);
        };
    }

    private void Finish(Action answer)
    {
        // Must run before the answer. If the answer started a new wait, stopping afterwards would
        // remove the new listeners.
        _stopListening?.Invoke();
        answer();
    }

    private void Success()
    {
        Preferences.Set("LocalPlayerNameGUID", $"{Chance.Between(0, 9999999)}");
        Preferences.Set("LocalPlayerNameString", tempString);
        GuiManager.Instance.HideSelectName();
        AnalyticsManager.FirstLogin();
    }

    /// <summary>
    /// Matches the error by its text. Anything but the two connection errors, including the
    /// "UserNameTaken" passed when SetUserData returns false, is shown as a name in use.
    /// </summary>
    private void Fail(string error) => Warn(
        m_txtCreateAccountWarning,
        error is "CouldNotConnect" or "UnexpectedError" ? "Unexpected Error, please try again!" : "Name already in use, please try again!");

    /// <summary>
    /// The error is ignored, so a code refused on the device and one refused by the server read the
    /// same.
    /// </summary>
    private void LoginFailed(string error) => Warn(m_txtLoginWarning, "Code not accepted: Please try again");

    private void SocialSuccess()
    {
        Preferences.Set(AccountKeys.UsesSocial, 1);
        // Only fills in the social name. The player still has to confirm it, which sends it
        // through the usual checks.
        m_PlayerDisplayNameField.Text = BackendHelper.Instance._socialName;
        ShowPage(m_PnlSelectName);
    }

    private void ShowPage(Widget shown)
    {
        // Activates the given page and deactivates the other two, so no two pages show together.
        Array.ForEach([m_PnlSelectName, m_PnlLogin, m_PnlPasswordReset], page => page.Active = page == shown);
        m_txtLoginWarning.Active = false;
    }
}
