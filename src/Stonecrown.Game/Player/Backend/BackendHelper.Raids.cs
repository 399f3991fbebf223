using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Scores;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    private const int MostCandidates = 10;

    /// <summary>An island is left in peace once it has been raided this often since its owner last came back.</summary>
    private const int MostRaidsSuffered = 10;

    /// <summary>Nobody is raided while they may still be playing.</summary>
    private static readonly TimeSpan LeastTimeAway = TimeSpan.FromHours(2);

    /// <summary>Answers with a random few of the players whose trophies are nearest this one's.</summary>
    public void GetPossiblePlayersToRaid() => Send(
        Operations.GetScoresAroundMe,
        Boards.Trophies,
        page =>
        {
            var rivals = page.Scores.Select(score => score.Player.Id).Where(id => id != _backendId).ToList();
            PreHelpers.Shuffle(rivals);
            ExecuteEvent(EventIDs.BACKEND_NEARBYPLAYERS_SUCCESS, rivals.Take(MostCandidates).ToArray());
        },
        _ => ExecuteEvent(EventIDs.BACKEND_NEARBYPLAYERS_FAILED));

    /// <summary>Answers exactly once: with the candidate's name, save and raid count, or that it cannot be raided.</summary>
    public void GetRaidingInfo(string backendID)
    {
        void Refuse() => ExecuteEvent(EventIDs.BACKEND_RAIDINGINFO_FAILED, backendID);

        void Read(string key, Action<PlayerData?> then) =>
            Send(Operations.GetPlayersData, new PlayersDataQuery(key, [backendID]), values => then(values.FirstOrDefault()), _ => Refuse());

        void Judge(PlayerData save, PlayerData? count)
        {
            var numRaids = int.TryParse(count?.Text, out var parsed) ? parsed : 0;
            if (numRaids < MostRaidsSuffered)
            {
                ExecuteEvent(EventIDs.BACKEND_RAIDINGINFO_SUCCESS, save.Player.Id, save.Player.DisplayName, save.Text, numRaids);
            }
            else
            {
                Refuse();
            }
        }

        Read(CloudCopies.Save, save =>
        {
            if (save is null || Clock.UtcNow - save.Modified.UtcDateTime < LeastTimeAway)
            {
                Refuse();
            }
            else
            {
                Read(CloudKeys.RaidCount, count => Judge(save, count));
            }
        });
    }

    public void PreviewPlayerData(IEnumerable<string> backendIDs) => Send(
        Operations.GetPlayersData,
        new PlayersDataQuery(CloudCopies.Save, [.. backendIDs]),
        saves => ExecuteEvent(
            EventIDs.BACKEND_PLAYERS_DATA_LOAD_SUCCESS, saves.Select(save => save.Player.Id).ToList(), saves.Select(save => save.Text).ToList()),
        _ => ExecuteEvent(EventIDs.BACKEND_LEADERBOARD_FAILED));
}
