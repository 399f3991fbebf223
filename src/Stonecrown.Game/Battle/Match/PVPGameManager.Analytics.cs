/*
 * Gathers what each player brings to a battle into two analytics records kept on
 * TransitionManager, and swaps device details between the two devices. NetRpcSendAnalytics, itself
 * called over the network, sends this device's build, system, user and dragon level to the others.
 * There NetRpcSetupanalytics builds both records afresh and adds the received details to the
 * enemy's.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Boot;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>Opens both sides' analytics records, the local player's as the device's own.</summary>
    public void SetupAnalytics()
    {
        static BattleAnalyticInfo Describe(PlayerController side) => new(
            [side.currentDragonSkin, .. side.SelectedUnits], [side.currentDragonLevel, .. side.SelectedUnitLevels], side.playerStars, m_bLocalGame);

        // Both players must be present. If either is missing, neither record is replaced, so the
        // two never describe different battles.
        if (GetLocalNetworkPlayer(true) is not { } local || GetLocalNetworkPlayer(false) is not { } remote)
        {
            Log.Warning("Null player data found, not setting up battle data");
            return;
        }

        (TransitionManager.Instance.m_analyticsInfo, TransitionManager.Instance.m_enemyAnalyticsInfo) = (Describe(local), Describe(remote));
    }

    /// <summary>The winner reports for both, so each needs the other's device.</summary>
    [RemoteCall]
    public void NetRpcSendAnalytics() => TellOthers(
        nameof(NetRpcSetupanalytics),
        VersionNumber.GetBuildNo(),
        "android",
        $"{PreHelpers.GetSDKInt()}",
        BackendHelper.Current?.QEXUserid ?? "",
        TransitionManager.Instance.currentDragonLevel);

    [RemoteCall(Callers.Anyone)]
    public void NetRpcSetupanalytics(string appVersion, string platform, string systemVersion, string userID, int kingdomLevel)
    {
        // This must run first: it replaces the enemy record, so details added before it would be
        // lost.
        SetupAnalytics();
        TransitionManager.Instance.m_enemyAnalyticsInfo?.AddDeviceData(platform, userID, systemVersion, appVersion, kingdomLevel);
    }
}
