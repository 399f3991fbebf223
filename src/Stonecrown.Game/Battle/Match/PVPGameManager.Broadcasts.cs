/*
 * Carries battle effects, dragon fire, pickups and strength readings to the devices in a match.
 * The public triggers run on the caller's side and go through Broadcast, which names a NetRpc
 * method that then does the work on the receiving devices. Shakes and dragon aim skip the network
 * when m_bLocalGame is set and act at once. An aim message carries the shooter's side, and each
 * device works out from its own player's side which dragon object that means.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Hud;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    private const string DragonMouth = "Mouth";

    /// <summary>The local player's dragon.</summary>
    public Node m_LeftDragonObj { get; set; } = null!;

    public Node m_RightDragonObj { get; set; } = null!;

    public CameraShake m_CameraShakerCmp { get; set; } = null!;

    /// <summary>Every shake is the same, wherever and however hard the blow fell.</summary>
    public void StartCameraShake(Vector3 pos, float magnitude)
    {
        if (m_bLocalGame)
        {
            NetRpcStartCameraShake(pos, magnitude);
        }
        else
        {
            Broadcast(nameof(NetRpcStartCameraShake), pos, magnitude);
        }
    }

    [RemoteCall]
    public void NetRpcStartCameraShake(Vector3 pos, float magnitude) =>
        m_CameraShakerCmp.Shake(magnitude: 1.1f, roughness: 6f, fadeIn: 0.05f, fadeOut: 1.3f);

    public Vector3 GetDragonMouthPos(int dragonPlayerID)
    {
        // An ID that matches no player also falls through to the right dragon.
        var dragon = GetNetworkPlayerFromID(dragonPlayerID) is { onLeftSide: true } ? m_LeftDragonObj : m_RightDragonObj;
        if (dragon.Descendant(DragonMouth) is { } mouth)
        {
            return mouth.Position;
        }

        Log.Error("GetDragonMouthPos: Couldn't find mouth transform");
        return Vector3.Zero;
    }

    public void TriggerDragonAim(int dragonPlayerID, Vector3 destPos)
    {
        Log.Debug("Received TriggerDragonAim message from ID: " + dragonPlayerID);
        // An unknown ID ends here, before its side is needed.
        if (GetNetworkPlayerFromID(dragonPlayerID) is not { } player)
        {
            return;
        }

        if (m_bLocalGame)
        {
            (player.onLeftSide ? m_LeftDragonObj : m_RightDragonObj).Get<DragonBehaviour>()?.StartFiring(true, destPos);
        }
        else
        {
            Broadcast(nameof(NetRpcTriggerDragonAim), player.onLeftSide, destPos);
        }
    }

    /// <summary>
    /// Sides are compared because m_LeftDragonObj is the local player's dragon on either device. If
    /// the shooter's flag is false and the local player's is false too, the shooter is the local
    /// player and the left object fires; a shooter flagged true would fire the right one.
    /// </summary>
    [RemoteCall]
    public void NetRpcTriggerDragonAim(bool bOnLeftSide, Vector3 destPos)
    {
        if (GetLocalNetworkPlayer(true) is { } local)
        {
            Log.Info("RpcTriggerDragonAim: StartFiring " + bOnLeftSide);
            (bOnLeftSide == local.onLeftSide ? m_LeftDragonObj : m_RightDragonObj).Get<DragonBehaviour>()?.StartFiring(local.onLeftSide, destPos);
        }
    }

    public void ExternalRpcSpawnBattleUnitPickup(int playerID, Vector3 spawnPos, int value) =>
        Broadcast(nameof(NetRpcSpawnBattleUnitPickup), playerID, spawnPos, value);

    [RemoteCall]
    public void NetRpcSpawnBattleUnitPickup(int playerID, Vector3 spawnPos, int value) => SpawnBattleUnitPickup(playerID, spawnPos, value);

    [RemoteCall]
    public void NetRpcGUIUpdateStrength(int player0ID, float player0Strength, int player1ID, float player1Strength) =>
        RpcGUIUpdateStrengthMain(player0ID, player0Strength, player1ID, player1Strength);

    /// <summary>
    /// The arguments travel as plain objects beside a method name, so the compiler checks neither
    /// their number nor their types. Change a NetRpc method's parameters together with the call
    /// that names it.
    /// </summary>
    private void Broadcast(string call, params ReadOnlySpan<object> arguments) =>
        Node.Require<NetworkLink>().Call(call, CallTarget.AllViaServer, arguments);
}
