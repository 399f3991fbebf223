using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    private const string TargetParameter = "dstUserID";

    public void SendIslandLike(string? userID)
    {
        if (!string.IsNullOrEmpty(userID))
        {
            RunScript(Scripts.LikeIsland, new() { [TargetParameter] = userID });
        }
    }

    /// <summary>The raided player's count of raids goes up once the server has taken the loot, so that a report sent again counts once.</summary>
    /// <param name="raidId">Names the raid, so that the server takes a report sent again no second time; empty for none.</param>
    /// <param name="answered">Told whether the report is done with: false while the server could not be reached, and it may be sent again.</param>
    public void RaidPlayerID(string? userID, int raidedStone, int raidedGold, string raidId = "", Action<bool>? answered = null)
    {
        if (string.IsNullOrEmpty(userID))
        {
            answered?.Invoke(true);
            return;
        }

        var parameters = new Dictionary<string, object> { [TargetParameter] = userID, ["raidedStone"] = raidedStone, ["raidedGold"] = raidedGold };
        if (raidId != "")
        {
            parameters["raidID"] = raidId;
        }

        Send(
            Operations.RunScript,
            ScriptCall.Of(Scripts.RaidIsland, parameters),
            _ =>
            {
                IncrementNumRaidsWithID(userID);
                answered?.Invoke(true);
            },
            error =>
            {
                OnScriptFailed(error);
                answered?.Invoke(!IsOutage(error));
            });
    }

    /// <summary>Without an id it is the player's own count.</summary>
    public void SetNumRaidsWithID(string? userID, int numRaids)
    {
        userID = string.IsNullOrEmpty(userID) ? _backendId : userID;
        if (userID == "")
        {
            Log.Error("SetNumRaidsWithID: UserID is empty!");
            return;
        }

        RunScript(Scripts.SetRaidCount, new() { [TargetParameter] = userID, ["dstNumRaidsInt"] = numRaids });
    }

    /// <summary>Sends one analytics record. Nobody is there to report on before the login.</summary>
    public void QEXAPICall(string function, AnalyticsRecord? record)
    {
        if (record is null || BackendClient.Current.Login is null)
        {
            return;
        }

        var endpoint = function.ToUpperInvariant() switch
        {
            Scripts.Event => Operations.SendEvent,
            Scripts.AdSales => Operations.SendAdSales,
            _ => Operations.RunScript,
        };
        Send(endpoint, ScriptCall.Of(function, new Dictionary<string, object> { ["EventData"] = record }), _ => Log.Debug($"The server took an analytics record of {function}"), OnScriptFailed);
    }

    private static void OnScriptFailed(BackendError error)
    {
        Log.Warning("error running script: " + error.Description);
        EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_USER_NETWORK_ERROR);
    }

    /// <summary>For another player the server adds one itself, whatever number it is sent, so two raiders can't lose a count.</summary>
    private void IncrementNumRaidsWithID(string userID) => SetNumRaidsWithID(userID, 1);

    private void RunScript(string script, Dictionary<string, object> parameters) =>
        Send(Operations.RunScript, ScriptCall.Of(script, parameters), onFailure: OnScriptFailed);
}
