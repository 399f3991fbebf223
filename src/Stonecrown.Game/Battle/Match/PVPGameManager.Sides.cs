using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Player;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>Player 0, then player 1. The entry of a player who has left is null or destroyed.</summary>
    public PlayerController?[] m_Players { get; set; } = [];

    public int m_Player0ID { get; set; }

    public int m_Player1ID { get; set; }

    /// <summary>The player at this device, or with false their opponent.</summary>
    public PlayerController? GetLocalNetworkPlayer(bool bLocalPlayer) => m_bLocalGame
        ? m_Players.ElementAtOrDefault(bLocalPlayer ? 0 : 1).Alive()
        : FirstPlayer(bLocalPlayer, static (player, isLocal) => player.IsMine == isLocal);

    public PlayerController? GetNetworkPlayerFromID(int playerID) => FirstPlayer(playerID, static (player, id) => player.curPlayerControllerId == id);

    public PlayerController? GetEnemyNetworkPlayerFromID(int playerID) =>
        FirstPlayer(playerID, static (player, id) => player.curPlayerControllerId != id);

    /// <summary>The owner of the left wall (0) or the right one (1).</summary>
    public PlayerController? GetEnemyNetworkPlayerFromWallSide(int wallSide) => m_bLocalGame
        ? m_Players.ElementAtOrDefault(wallSide).Alive()
        : FirstPlayer(wallSide == 0, static (player, isLeft) => player.onLeftSide == isLeft);

    public bool IsLocalPlayer(int playerID) => GetLocalNetworkPlayer(true)?.curPlayerControllerId == playerID;

    private PlayerController? FirstPlayer<T>(T wanted, Func<PlayerController, T, bool> matches)
    {
        foreach (var entry in m_Players)
        {
            if (entry.Alive() is { } player && matches(player, wanted))
            {
                return player;
            }
        }

        return null;
    }
}
