/*
 * Turns each player's remaining health into one of three wall states and shows them on both walls.
 * UpdateWallDamageStates goes on only when the pair in _wallStates changes. A local battle then
 * calls RpcUpdateWallDamageMain directly, while a networked one broadcasts NetRpcUpdateWallDamage,
 * which leads to the same method. States travel in the order player 0, player 1, and become left
 * and right only at the end.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>
    /// No state is -1, so a player's first update goes through even when the wall is whole.
    /// </summary>
    private (int Player0, int Player1) _wallStates = (-1, -1);

    /// <summary>The local player's wall: each player sees their own on the left.</summary>
    public PVPCastleMeshInfo? m_LeftWallMeshInfo { get; set; }

    public PVPCastleMeshInfo? m_RightWallMeshInfo { get; set; }

    /// <summary>A wall is whole above half its health, battered from there on, and fallen at zero.</summary>
    public void UpdateWallDamageStates(PlayerController curPlayer)
    {
        // Of 1000 health, 600 gives 0.8 and state 0, 400 gives 1.2 and state 1, and 0 gives 2 and
        // state 2. The small addend keeps a maximum of zero from dividing by zero.
        var ruin = 2f * (1f - Maths.Clamp(curPlayer.currentHealth / (curPlayer.maxHealth + 0.0001f), 0f, 0.99f));
        var state = Math.Min((int)ruin, 2);
        var states = curPlayer.curPlayerControllerId == m_Player0ID ? (state, _wallStates.Player1) : (_wallStates.Player0, state);
        if (states == _wallStates)
        {
            return;
        }

        _wallStates = states;
        Log.Debug("New Wall Damage Detected - State now " + ruin);
        if (m_bLocalGame)
        {
            RpcUpdateWallDamageMain(m_Player0ID, _wallStates.Player0, _wallStates.Player1);
        }
        else
        {
            Broadcast(nameof(NetRpcUpdateWallDamage), m_Player0ID, _wallStates.Player0, m_Player1ID, _wallStates.Player1);
        }
    }

    [RemoteCall]
    public void NetRpcUpdateWallDamage(int playerID0, int playerDamageState0, int playerID1, int playerDamageState1) =>
        RpcUpdateWallDamageMain(playerID0, playerDamageState0, playerDamageState1);

    public void RpcUpdateWallDamageMain(int playerID0, int playerDamageState0, int playerDamageState1)
    {
        // Either wall's damage is enough, so a change to one also rumbles when only the other is
        // battered.
        if (playerDamageState0 > 0 || playerDamageState1 > 0)
        {
            // Every client gets here by itself, so the rumble is not sent on.
            SoundFXManager.Current?.PlaySoundInternal(Chance.Between(0, 2) == 0 ? "FallingRocksShort1" : "FallingRocksShort2", 1f, true);
        }

        var player0IsLocal = IsLocalPlayer(playerID0);
        m_LeftWallMeshInfo?.Show(player0IsLocal ? playerDamageState0 : playerDamageState1);
        m_RightWallMeshInfo?.Show(player0IsLocal ? playerDamageState1 : playerDamageState0);
    }
}
