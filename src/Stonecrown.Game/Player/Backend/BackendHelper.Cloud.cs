using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    private const string CanPlayKey = "CanPlay";

    /// <summary>Writes the kingdom with its quests and achievements. A failure is not retried: the next save writes again.</summary>
    public void Save(string key, string value)
    {
        if (!isDataLoaded)
        {
            SaveLoadMap.Current?.DelaySaveText();
            return;
        }

        SavePlayerData(key, value);
        SaveOther();
    }

    /// <summary>Writes the quests and the achievements.</summary>
    public void SaveOther()
    {
        foreach (var key in new[] { CloudCopies.Quests, CloudCopies.Achievements }.Where(key => isDataLoaded && Preferences.Has(CloudCopies.Local(key))))
        {
            Send(Operations.SetData, new CloudValue(key, Preferences.GetString(CloudCopies.Local(key))), onFailure: RaiseIfDisconnected);
        }
    }

    public void SaveCanPlayBool(bool value) =>
        Send(Operations.SetData, new CloudValue(CanPlayKey, Flag: value), _ => Log.Debug($"CanPlay: {value}"), RaiseIfDisconnected);

    private void SavePlayerData(string key, string value) => Send(
        Operations.SetData,
        new CloudValue(key, value),
        _ => SaveLoadMap.Current?.DelaySaveText(),
        error =>
        {
            RaiseIfDisconnected(error);
            SaveLoadMap.Current?.DelaySaveText();
        });

    private void GetPlayerData(IReadOnlyList<string> keys)
    {
        CloudCopies.ClaimFor(_backendId, replace: false);
        Send(Operations.GetData, [.. keys], OnPlayerData, error =>
        {
            ExecuteEvent(EventIDs.BACKEND_USER_LOADED_DATA_FAILED);
            RaiseIfDisconnected(error);
        });
    }

    private void OnPlayerData(CloudValue[] values)
    {
        if (!isDataLoaded)
        {
            isDataLoaded = true;
            m_inventorySystem.Initialise();
            m_iapSystem.Initialise(this);
        }

        var hasCloudKingdom = Array.Exists(values, value => value.Key == CloudCopies.Save);
        CloudCopies.ClaimFor(_backendId, replace: hasCloudKingdom && (isExistingPlayer || !Preferences.Has(CloudCopies.Local(CloudCopies.Save))));
        isExistingPlayer = false;
        foreach (var value in values)
        {
            CanPlay &= value.Flag != false;
            ExecuteEvent(EventIDs.BACKEND_USER_LOADED_DATA_SUCCESS, value.Key, value.Text ?? "");
        }

        if (values.Length == 0)
        {
            ExecuteEvent(EventIDs.BACKEND_USER_LOADED_DATA_EMPTY);
        }

        // Asked last, so its reply also says that the balances and the purchases have been answered.
        InitPlayerQEXData();
    }

    /// <summary>On a device without a kingdom the cloud's records become the local ones; otherwise they wait to be compared.</summary>
    private void LoadSucceeded(string key, string value)
    {
        var isContested = CloudCopies.Keys.Contains(key) && Preferences.Has(CloudCopies.Local(key));
        Preferences.Set(isContested ? CloudCopies.Downloaded(key) : CloudCopies.Local(key), value);
    }

    /// <summary>A player who has never saved to the cloud may well have a kingdom here.</summary>
    private void LoadEmpty()
    {
        if (!Preferences.Has(CloudCopies.Local(CloudCopies.Save)) && BuiltInText.Find("DefaultSaveGame/DefaultSave") is { } defaultSave)
        {
            Preferences.Set(CloudCopies.Local(CloudCopies.Save), StringCompressor.CompressString(defaultSave));
        }
    }

    /// <summary>Start-up goes on with what the device has.</summary>
    private void LoadFailed() => IsLoaded = true;

    /// <summary>No advert brought a desktop player here, so the attribution fields are blank.</summary>
    private void InitPlayerQEXData()
    {
        var attribution = new[] { "AttributionId", "Creative", "Campaign", "AdGroup", "Network" }.ToDictionary(key => key, object (_) => " ");
        attribution["AdvertisingId"] = "Empty";
        Send(
            Operations.RunScript,
            ScriptCall.Of(Scripts.InitAnalytics, attribution),
            reply => (IsLoaded, QEXUserid) = (true, reply.Output["userid"]?.ToString() ?? QEXUserid),
            _ => IsLoaded = true);
    }
}
