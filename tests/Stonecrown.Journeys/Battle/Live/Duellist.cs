/*
 * Carries out one order at a time for one side of a live battle and answers with what that side
 * sees straight afterwards. Duel uses it directly for the journey's own player, and the rival's
 * process feeds it orders read from its input. Step is the order that plays game time; what the
 * others set going shows in the views of later steps.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Services.Client;

namespace Stonecrown.Journeys;

/// <summary>One player of a live battle, who starts in their kingdom and does as they are told.</summary>
public sealed class Duellist(Playthrough game, string name, int wall)
{
    /// <summary>How many of the messages that <see cref="DuelOrder.Forge"/> sends must be refused.</summary>
    public const int Forgeries = 12;

    public DuelView Obey(DuelOrder order)
    {
        // The chosen arm runs only at the call below. PlayCards seeds the script with the name's
        // first letter, so Aldric plays with 65 and Brunhild with 66. The last arm serves Leave,
        // but would also take a new order that was given no arm.
        Action act = order switch
        {
            DuelOrder.Step => () => game.Wait(0.1f),
            DuelOrder.SlowTheLine => () => game.World.DelayRelay(0.15f),
            DuelOrder.SeekBattle => SeekBattle,
            DuelOrder.PlayCards => () => ScriptedPlayer.Start(name[0]),
            DuelOrder.Forge => Forge,
            DuelOrder.ClaimAnEndlessWall => () => Preferences.Set("LocalPlayerCastleHP", 1e9f),
            DuelOrder.Surrender => Surrender,
            _ => PVPGameManager.Instance.OnButtonLeaveBattle,
        };
        act();
        return DuelView.Of(game);
    }

    /// <summary>In the opponent's name, which must make no difference.</summary>
    private static void Surrender()
    {
        // The call goes out through this player's own link while its argument names the opponent,
        // so a master that believed the argument would let the wrong side lose.
        var match = PVPGameManager.Instance;
        match.GetLocalNetworkPlayer(true)!.Node.Require<NetworkLink>()
            .Call(nameof(PlayerController.NetCmdSurrender), CallTarget.Master, match.GetLocalNetworkPlayer(false)!.curPlayerControllerId);
    }

    /// <summary>A guest's attempts at cheating. It also streams a wall that is far stronger than the one it came with.</summary>
    private static void Forge()
    {
        var match = PVPGameManager.Instance;
        var (own, master) = (match.GetLocalNetworkPlayer(true)!, match.GetLocalNetworkPlayer(false)!);
        static void Send(Component target, string call, params object[] arguments) => target.Node.Require<NetworkLink>().Call(call, CallTarget.Master, arguments);
        static void Spawn(PlayerController side, int row, float x, int level) =>
            Send(side, nameof(PlayerController.NetCmdSpawnBattleUnitFromServer), row, new Vector3(x, 0f, Lane.Middle), level, 1);

        // Six spawns and six other calls make the twelve of Forgeries. Whoever adds or drops one
        // must change that constant too, as the journey compares it with the master's count of
        // refused messages.
        Spawn(own, row: 0, x: 30f, level: 0);
        Spawn(own, row: 0, x: float.NaN, level: 0);
        Spawn(own, row: 0, x: 90f, level: 10);
        Spawn(own, row: 19, x: 90f, level: 0);
        Spawn(own, row: -1, x: 90f, level: 0);
        Spawn(master, row: 0, x: 30f, level: 0);
        Send(own, nameof(PlayerController.NetCmdSendMessage), 4);
        Send(master, nameof(PlayerController.NetCmdSurrender), master.curPlayerControllerId);
        Send(master, nameof(PlayerController.NetRpcModifyHealth), master.curPlayerControllerId, -9999f);
        Send(own, nameof(PlayerController.NetRpcModifyHealth), own.curPlayerControllerId, 9999f);
        Send(match, nameof(PVPGameManager.NetRpcShowGUIGameOver), own.curPlayerControllerId, (byte)1, 0, 0, 0);
        Send(match, nameof(PVPGameManager.NetRpcStoreReplayData), "forged");
        // Set directly and not sent as a call, so it is not among the twelve. The master's view of
        // the guest's wall must stay as it was.
        own.currentHealth = own.maxHealth = 2000f;
    }

    private void SeekBattle()
    {
        // Stored before the finder is added, because the finder connects under the player's name
        // from the battle preferences as it starts.
        new BattleSetup { PlayerName = name, Wall = wall }.Store(isLive: true);
        Scene.Add(new Node("RoomFinder") { new RoomFinder() });
    }
}
