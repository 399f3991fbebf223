using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;

namespace Stonecrown.Game.Battle.Match.Player;

// A command runs on the authority's copy of its sender, and acts for that side whatever id it carries.
public sealed partial class PlayerController
{
    private const int Emotes = 4;

    public void SendSurrenderMessage() => Command(nameof(NetCmdSurrender), NetCmdSurrender, curPlayerControllerId);

    public void SendLeaveBattleMessage() => Command(nameof(NetCmdLeaveBattle), NetCmdLeaveBattle, curPlayerControllerId);

    /// <summary>
    /// Stays on the field once the battle is decided, watching the units fight on. A networked battle has no such state
    /// yet, and only tells its master that this player is leaving.
    /// </summary>
    public void SendReplayBattleMessage()
    {
        if (PVPGameManager.m_bLocalGame)
        {
            CmdReplayBattleMain(curPlayerControllerId);
        }
        else
        {
            Link.Call(nameof(NetCmdLeaveBattle), CallTarget.Master, curPlayerControllerId);
        }
    }

    public void CmdReplayBattleMain(int id) => Match.ReplayBattle(id);

    /// <summary>Shows an emote to both players.</summary>
    public void SendMessage(int messageIndex) => Command(nameof(NetCmdSendMessage), NetCmdSendMessage, messageIndex);

    /// <summary>Raises the wall by a hair at the fight's first tick, which has both clients redraw it.</summary>
    public void TouchHealth() => AddTakeDamageEvent(-0.1f, updateImmediately: true);

    [RemoteCall(Callers.Owner)]
    public void NetCmdSurrender(int claimedID) => Match.SurrenderGame(curPlayerControllerId);

    [RemoteCall(Callers.Owner)]
    public void NetCmdLeaveBattle(int claimedID) => Log.Debug("Received leave battle message from ID: " + curPlayerControllerId);

    [RemoteCall(Callers.Owner)]
    public void NetCmdSendMessage(int messageIndex)
    {
        if (messageIndex is >= 0 and < Emotes)
        {
            Match.SendMessage(curPlayerControllerId, messageIndex, false);
        }
        else
        {
            Log.Warning($"Dropped emote {messageIndex} from player {curPlayerControllerId}.");
        }
    }

    private void Command(string name, Action<int> handler, int argument)
    {
        if (PVPGameManager.m_bLocalGame)
        {
            handler(argument);
        }
        else
        {
            Link.Call(name, CallTarget.Master, argument);
        }
    }
}
