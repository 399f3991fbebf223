/*
 * Chains two backend requests from one key press: A asks for raid targets, the success event
 * brings their ids, and the first id is used to ask for that player's raiding info, from which the
 * loot is worked out. The replies arrive as EventHandlerORV events, so the handlers are registered
 * only while the component is enabled. Nothing is kept between the steps, and the results go to
 * the log.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Battle.Flow.Previews;

/// <summary>A developer's probe: the A key asks for raid targets, and logs what the first would yield.</summary>
public sealed class GetPlayerToRaid : Component
{
    /// <summary>
    /// OnEnable and OnDisable both go through this list, so an entry added here is registered and
    /// unregistered alike. Each read builds new delegates, but two made from the same static method
    /// compare equal.
    /// </summary>
    private IEnumerable<(EventIDs Id, Delegate Handler)> Handlers =>
    [
        (EventIDs.BACKEND_NEARBYPLAYERS_SUCCESS, UpdateNearbyPlayersListSuccess),
        (EventIDs.BACKEND_NEARBYPLAYERS_FAILED, UpdateNearbyPlayersListFailed),
        (EventIDs.BACKEND_RAIDINGINFO_SUCCESS, UpdateRaidingInfoSuccess),
        (EventIDs.BACKEND_RAIDINGINFO_FAILED, UpdateRaidingInfoFailed),
    ];

    protected override void OnEnable() => Handlers.ToList().ForEach(entry => EventHandlerORV.RegisterEvent(entry.Id, entry.Handler));

    protected override void OnDisable() => Handlers.ToList().ForEach(entry => EventHandlerORV.UnregisterEvent(entry.Id, entry.Handler));

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.A) && !Input.WantsText)
        {
            Log.Info("GetPossiblePlayersToRaid");
            BackendHelper.Instance.GetPossiblePlayersToRaid();
        }
    }

    private static void UpdateNearbyPlayersListSuccess(string[] playerIDs)
    {
        Log.Info($"UpdateNearbyPlayersListSuccess: {playerIDs.Length}");
        // The pattern needs at least one element, so an empty reply ends the chain here.
        if (playerIDs is [var first, ..])
        {
            Log.Info($"Checking player ID '{first}'");
            BackendHelper.Instance.GetRaidingInfo(first);
        }
    }

    private static void UpdateNearbyPlayersListFailed() => Log.Error("UpdateNearbyPlayersListFailed");

    private static void UpdateRaidingInfoSuccess(string id, string displayName, string previewData, int numRaids)
    {
        Log.Info($"UpdateRaidingInfoSuccess: {id}/{displayName}/{numRaids}");
        var data = SaveRecord.Unpack(previewData)?.StatsData ?? [];
        var (stone, gold) = (data.Whole("Stone", 600), data.Whole("Gold", 300));
        Log.Info($"Player Stone:{stone}  Player Gold {gold}");
        // With the usual shares, 600 stone and 300 gold yield 240 and 120 at numRaids 0, but 30
        // and 15 from 2 upwards. The raider's storage plays no part here, as it does in
        // RaidLoot.Estimate.
        Log.Info($"Player Stone to raid:{RaidLoot.ShareOf(stone, numRaids)}  Player Gold to raid:{RaidLoot.ShareOf(gold, numRaids)}");
    }

    private static void UpdateRaidingInfoFailed(string id) => Log.Info($"UpdateRaidingInfoFailed: {id}");
}
