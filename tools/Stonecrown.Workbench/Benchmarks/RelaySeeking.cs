using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>Players who seek rooms as the matchmaking screen does, on two servers that share their rooms, all at the same moment.</summary>
internal static class RelaySeeking
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Fills rooms of two, with the master on <paramref name="home"/> and the guest on <paramref name="away"/>; then each player
    /// in turn leaves and, without waiting for an answer, asks for a room of its own, and says something to itself there.
    /// </summary>
    /// <returns>How many players were dropped, or never heard themselves in their new room.</returns>
    public static async Task<int> Reseek(Uri home, Uri away, BackendConnection[] players)
    {
        var seekers = new Seeker[players.Length];
        await Parallel.ForAsync(0, players.Length / 2, async (room, _) =>
        {
            var (master, guest) = (await Seeker.Enter(home, players[2 * room]), await Seeker.Enter(away, players[2 * room + 1]));
            await master.Relay.CreateRoom("reseek", room);
            var opened = await master.Seated();
            await guest.Relay.JoinRandomRoom("reseek", room);
            if (opened is not 1 || await guest.Seated() is not 2 || await master.Next() is not { Kind: RelayEventKind.PlayerJoined })
            {
                throw new InvalidOperationException("A room of the bench was not filled.");
            }

            (seekers[2 * room], seekers[2 * room + 1]) = (master, guest);
        });

        // One after another, as players come back from their battles, so that each leave meets a server at rest.
        var dropped = 0;
        for (var index = 0; index < seekers.Length; index++)
        {
            var seeker = seekers[index];
            await seeker.Relay.LeaveRoom();
            await seeker.Relay.CreateRoom("reseek", players.Length + index);
            if (await seeker.Seated() is not 0)
            {
                await seeker.Relay.Send(RelayBatch.Pack([new RelayMessage(RelayAudience.Everybody, new byte[] { 1 })]));
                dropped += await seeker.Next() is { Kind: RelayEventKind.Messages } ? 0 : 1;
            }
            else
            {
                dropped++;
            }
        }

        await Task.WhenAll(seekers.Select(seeker => seeker.Relay.DisposeAsync().AsTask()));
        return dropped;
    }

    /// <summary>
    /// Pairs, each on a band of its own with one player on each server, who all start at the same moment to seek: their own band,
    /// the one below, the one above, and else a room of their own.
    /// </summary>
    /// <returns>How many pairs did not end in one room.</returns>
    public static async Task<int> SeekTogether(Uri home, Uri away, BackendConnection[] players)
    {
        var seekers = new Seeker[players.Length];
        await Parallel.ForAsync(0, players.Length, async (index, _) => seekers[index] = await Seeker.Enter(index % 2 == 0 ? home : away, players[index]));

        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var seating = seekers.Select(async (seeker, index) =>
        {
            await start.Task;
            return await seeker.Seek(10 * (index / 2) + 5);
        }).ToArray();
        start.SetResult();
        var seats = await Task.WhenAll(seating);

        await Task.WhenAll(seekers.Select(seeker => seeker.Relay.DisposeAsync().AsTask()));
        return Enumerable.Range(0, players.Length / 2).Count(pair => (seats[2 * pair], seats[2 * pair + 1]) is not ((1, 2) or (2, 1)));
    }

    private sealed class Seeker(RelayConnection relay, IAsyncEnumerator<RelayEvent> events)
    {
        public RelayConnection Relay => relay;

        public static async Task<Seeker> Enter(Uri server, BackendConnection player)
        {
            var relay = await RelayConnection.Open(server, player.Login!.Session);
            var seeker = new Seeker(relay, relay.Enter("1", "", CancellationToken.None).GetAsyncEnumerator());
            return await seeker.Next() is { Kind: RelayEventKind.Connected } ? seeker : throw new InvalidOperationException("A player was not let in.");
        }

        /// <returns>The seat that the player was given, or 0 when it got none.</returns>
        public async Task<int> Seek(int band)
        {
            foreach (var offset in new[] { 0, -1, 1 })
            {
                await relay.JoinRandomRoom("together", band + offset);
                if (await Next() is { Kind: RelayEventKind.RoomJoined } seat)
                {
                    return seat.Player;
                }
            }

            await relay.CreateRoom("together", band);
            return await Seated();
        }

        /// <summary>Passes over the comings and goings of the room just left.</summary>
        /// <returns>The seat that the player was given, or 0 when it got none.</returns>
        public async Task<int> Seated()
        {
            for (var news = await Next(); news is not null; news = await Next())
            {
                if (news.Kind is not (RelayEventKind.PlayerLeft or RelayEventKind.PlayerJoined))
                {
                    return news.Kind == RelayEventKind.RoomJoined ? news.Player : 0;
                }
            }

            return 0;
        }

        /// <returns>Null when nothing came in time, or the stream ended.</returns>
        public async Task<RelayEvent?> Next()
        {
            try
            {
                return await events.MoveNextAsync().AsTask().WaitAsync(Patience) ? events.Current : null;
            }
            catch (Exception failure) when (failure is TimeoutException or HttpRequestException or OperationCanceledException)
            {
                return null;
            }
        }
    }
}
