/*
 * Names an anonymous account and finds free user names for it. SetUserData holds the details in
 * memory, SetPlayerDetails sends them, and the device's copies are written only once the server
 * accepts. The name search is separate: FindRandomName makes ten candidates and
 * CheckIfUsernameTaken keeps a free one or starts another round.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    private const int NamesPerSearch = 10;
    private const int MostSearchRetries = 10;

    private NewDetails? _details;
    private int interation;

    /// <summary>Holds the details for <see cref="SetPlayerDetails"/>. Only the e-mail address may be empty.</summary>
    public bool SetUserData(string displayName, string userName, string userEmail, string userPassword)
    {
        if (displayName == "" || userName == "" || userPassword == "")
        {
            return false;
        }

        _details = new NewDetails(displayName, userName, userEmail, userPassword);
        return true;
    }

    /// <summary>Gives the anonymous account its names and its password, and marks it playable.</summary>
    public void SetPlayerDetails()
    {
        // SetUserData must have returned true at least once before this, or the call throws.
        var details = _details ?? throw new InvalidOperationException("There are no details to send.");
        Send(
            Operations.SetDetails,
            details,
            accepted =>
            {
                // The reply's names are stored, as the server accepted them, but the password
                // comes from the details that were sent.
                Credentials.Set(AccountKeys.Password, details.Password);
                Preferences.Set(AccountKeys.UserName, accepted.UserName);
                Preferences.Set(AccountKeys.DisplayName, accepted.DisplayName);
                SaveCanPlayBool(true);
                ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS);
            },
            error => ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, error.Kind.ToString()));
    }

    /// <summary>Leaves a name that nobody has taken in the preference "randomName".</summary>
    public void FindRandomName() => CheckIfUsernameTaken(
        [.. Enumerable.Range(0, NamesPerSearch).Select(_ => $"{PreHelpers.GetRandomVerb()}{PreHelpers.GetRandomNoun()}{Chance.Between(0, 999)}")]);

    public void CheckIfUsernameTaken(string[] namesToCheck) => Send(Operations.FindTakenNames, namesToCheck, taken =>
    {
        if (namesToCheck.Where(name => !taken.Contains(name)).ToList() is { Count: > 0 } free)
        {
            // If seven of ten names are taken, one of the other three is picked by chance.
            Preferences.Set("randomName", Chance.Pick(free));
        }
        else if (interation++ < MostSearchRetries)
        {
            // A retry draws new random names, even when the caller supplied the first list. The
            // counter allows ten retries; after that the preference is left as it was.
            FindRandomName();
        }
    });

    /// <summary>
    /// A failure raises the network error and leaves the stored display name alone.
    /// </summary>
    private void GetPlayerDetails() =>
        Send(Operations.GetDetails, default, details => Preferences.Set(AccountKeys.DisplayName, details.DisplayName), RaiseNetworkError);
}
