/*
 * A routine begun in OnStart fetches the country and leaves its outcome in two preferences: a flag
 * that stops later requests, and the code itself.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Player.Boot;

/// <summary>Asks the server for the player's country at every start, until it has once been told.</summary>
public sealed class IPLocator : Component
{
    private const string ValidKey = "IPLocationValid";

    protected override void OnStart() => Run(GetIPLocation());

    private static IEnumerator<Wait> GetIPLocation()
    {
        if (Preferences.GetInt(ValidKey) == 1)
        {
            yield break;
        }

        var reply = WebRequests.Current.Get(WebPaths.Country);
        yield return Wait.Until(() => reply.IsDone);
        // A reply of "gb" passes and is stored as "GB"; an error or an empty text leaves the flag
        // at 0, so the next start asks again.
        var isCountry = reply is { Error: null, Text.Length: 2 };
        Preferences.Set(ValidKey, isCountry ? 1 : 0);
        if (isCountry)
        {
            Preferences.Set("IPLocationCountryCode", reply.Text.ToUpperInvariant());
        }
        else if (reply.Status == 0)
        {
            // A failure with any other status goes unlogged.
            Log.Warning("Unsuccessful geo data request: " + reply.Error);
        }
    }
}
