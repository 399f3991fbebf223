/*
 * Opens a dialog where the player types a name and a passphrase, sends them to the backend and
 * keeps the token that comes back in Credentials. LogIn stores the caller's callback and shows the
 * dialog, Submit sends the request, and the answer arrives in OnToken or OnRefused. A token closes
 * the dialog, while a refusal leaves it open for another try. Close runs the stored callback in
 * either case without telling it the outcome, so a caller has to read IsLoggedIn.
 */
using Stonecrown.Protocol;

namespace Stonecrown.Game;

/// <summary>The server's stand-in for a social network: a dialog that trades a name and a passphrase for an access token.</summary>
public sealed class SocialNetwork : Component
{
    private const string TokenKey = "SocialAccessToken";

    private Action? _onDone;
    /// <summary>
    /// True from the sending of a request until a refusal or Close. It blocks a second Submit
    /// meanwhile, and a token that arrives while it is false is dropped.
    /// </summary>
    private bool _isAsking;

    public Node Dialog { get; set; } = null!;

    public Label Permissions { get; set; } = null!;

    public TextField NameField { get; set; } = null!;

    public TextField PassphraseField { get; set; } = null!;

    public Label Warning { get; set; } = null!;

    public Button SubmitButton { get; set; } = null!;

    public string AccessToken => Credentials.Get(TokenKey);

    public bool IsLoggedIn => AccessToken != "";

    private bool CanSubmit => !_isAsking && NameField.Text.Trim() != "" && PassphraseField.Text != "";

    /// <param name="permissions">What the player is told that the game asks for.</param>
    /// <param name="onDone">Called whether or not the player logged in; at once for one who already is.</param>
    public void LogIn(IEnumerable<string> permissions, Action onDone)
    {
        if (IsLoggedIn)
        {
            onDone();
            return;
        }

        _onDone = onDone;
        Permissions.Text = TextManager.Format("SOCIAL_ASKS", string.Join(", ", permissions.Select(name => TextManager.GetText("SOCIAL_" + name))));
        (Warning.Text, Dialog.Active) = ("", true);
        NameField.Focus();
    }

    public void LogOut() => Credentials.Delete(TokenKey);

    public void Submit()
    {
        if (CanSubmit)
        {
            (_isAsking, Warning.Text) = (true, "");
            BackendClient.Current.Send(Operations.IssueSocialToken, new NameAndPassword(NameField.Text.Trim(), PassphraseField.Text), OnToken, OnRefused);
        }
    }

    public void Close()
    {
        // The callback is taken out and the state reset before it runs, so a callback that calls
        // LogIn again does not have its new dialog closed. A second Close finds null and calls
        // nothing.
        var done = _onDone;
        (_onDone, _isAsking, PassphraseField.Text, Dialog.Active) = (null, false, "", false);
        done?.Invoke();
    }

    protected override void OnFrame() => SubmitButton.Interactable = _onDone is not null && CanSubmit;

    private void OnToken(SocialToken token)
    {
        if (_isAsking)
        {
            Credentials.Set(TokenKey, token.Token);
            Close();
        }
    }

    private void OnRefused(BackendError error)
    {
        _isAsking = false;
        Warning.Text = TextManager.GetText(error.Kind switch
        {
            BackendErrorKind.CouldNotConnect => "LOGIN_FAILED_OUTAGE",
            BackendErrorKind.TemporarilyUnavailable => "LOGIN_FAILED_UNAVAILABLE",
            _ => "SOCIAL_REFUSED",
        });
    }
}
