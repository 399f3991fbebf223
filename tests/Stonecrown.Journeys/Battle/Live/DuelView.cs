using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Behaviours;

namespace Stonecrown.Journeys;

/// <summary>What one player of a live battle sees.</summary>
public sealed record DuelView(string Scene, bool InRoom, PVPGameManager.ePVPGameState? Phase = null)
{
    /// <summary>The name of the winner, once there is one.</summary>
    public string? Winner { get; init; }

    public string Message { get; init; } = "";

    public float SecondsLeft { get; init; }

    public int MasterWall { get; init; }

    public int GuestWall { get; init; }

    public int Figures { get; init; }

    /// <summary>The stored replay, once the battle is decided.</summary>
    public string Replay { get; init; } = "";

    /// <summary>How many messages have been refused since the battle's scene was loaded.</summary>
    public int Dropped { get; init; }

    public static DuelView Of(Playthrough game)
    {
        var view = new DuelView(Engine.Scenes.Scene.Current.Name, Network.InRoom);
        return PVPGameManager.Current is not { } match ? view : view with
        {
            Phase = match.m_GameState,
            Winner = match.WonPlayerID is { } id ? Array.Find(match.m_Players, player => player?.curPlayerControllerId == id)?.playerName : null,
            Message = match.m_MessageText.Text,
            SecondsLeft = match.GetGameRemainingDuration(),
            MasterWall = (int)match.m_tempControllers[0].currentHealth,
            GuestWall = (int)match.m_tempControllers[1].currentHealth,
            Figures = Engine.Scenes.Scene.All<BattleUnitBehaviourBase>().Count,
            Replay = match.WonPlayerID is null ? "" : Preferences.GetString(PVPReplayManager.PreferenceKey),
            Dropped = game.Log.Lines.Reverse().TakeWhile(line => line != "PVPDataTransfer: Load").Count(line => line.StartsWith("Dropped", StringComparison.Ordinal)),
        };
    }
}
