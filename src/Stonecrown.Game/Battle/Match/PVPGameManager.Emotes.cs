/*
 * Carries a player's chosen message to the message list: SendMessage calls the remote method
 * directly in a local battle and broadcasts it by name otherwise, and both remote methods end in
 * the same AddMessage call.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Progression.Emotes;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    public SentMessageListManager? m_SentMessagesListManager { get; set; }

    /// <summary>The emote picker.</summary>
    public Node? m_GUISendMessagePanel { get; set; }

    public void OnButtonSendMessage() => m_GUISendMessagePanel?.Active = true;

    public void SendMessage(int playerID, int messageIndex, bool bSendToLocalPlayerOnly)
    {
        Log.Info($"Received message {messageIndex} from ID: {playerID}");
        if (m_bLocalGame)
        {
            // A local battle does not consult bSendToLocalPlayerOnly, so the message is added
            // whoever sent it.
            NetRpcSendMessage(playerID, messageIndex);
        }
        else
        {
            Broadcast(bSendToLocalPlayerOnly ? nameof(NetRpcSendMessageToLocalPlayer) : nameof(NetRpcSendMessage), playerID, messageIndex);
        }
    }

    [RemoteCall]
    public void NetRpcSendMessage(int playerID, int messageIndex) => m_SentMessagesListManager?.AddMessage(messageIndex, !IsLocalPlayer(playerID));

    /// <summary>
    /// The client narrows the audience itself, by dropping a message whose sender is not its local
    /// player.
    /// </summary>
    [RemoteCall]
    public void NetRpcSendMessageToLocalPlayer(int playerID, int messageIndex)
    {
        if (IsLocalPlayer(playerID))
        {
            NetRpcSendMessage(playerID, messageIndex);
        }
    }
}
