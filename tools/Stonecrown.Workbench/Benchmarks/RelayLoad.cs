/*
 * Seats the players in pairs, then runs one listener and one speaker per seat at the same time.
 * Each speaker stamps its messages with a Stopwatch reading, and the listeners put that stamp and
 * their own reading into one shared queue. Both ends live in this process, so the two readings
 * come from the same clock and can be subtracted. From the queue come the 99th percentile and the
 * number lost, while BenchStalls tells how much of the delay was the bench's own.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>Fills rooms in which each player sends the other 2 KB ten times a second, and times every message from hand to hand.</summary>
internal static class RelayLoad
{
    /// <summary>
    /// The first 80 messages of each speaker, about eight seconds at the interval below, are sent
    /// like the rest but never timed.
    /// </summary>
    private const int WarmUpMessages = 80;
    private const int TimedMessages = 80;
    private const int MessageBytes = 2048;
    private const double LateMilliseconds = 20;

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    /// <summary>Whoever opens a room sits on <paramref name="home"/>, whoever joins it on <paramref name="away"/>.</summary>
    public static async Task<(double P99Milliseconds, int Lost)> Measure(Uri home, Uri away, BackendConnection[] players)
    {
        var seats = new Seat[players.Length];
        // Rooms are filled in parallel without a lock, because each writes only its own two slots:
        // room 3 fills seats 6 and 7. Within a room the creator must be seated before the other
        // asks to join.
        await Parallel.ForAsync(0, players.Length / 2, async (room, _) =>
        {
            seats[2 * room] = await Sit(home, players[2 * room], relay => relay.CreateRoom("room", room));
            seats[2 * room + 1] = await Sit(away, players[2 * room + 1], relay => relay.JoinRandomRoom("room", room));
        });

        ConcurrentQueue<(long Sent, long Heard)> times = [];
        // Taken before the load, so that Explain gets only the collections that happened during
        // it.
        var collections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        using var stalls = new BenchStalls();
        var listening = Task.WhenAll(seats.Select(seat => Listen(seat, times)));
        // Spreads the speakers over one interval instead of letting them all send at once: with
        // 1,000 seats, seat 500 starts 50 ms after seat 0.
        await Task.WhenAll(seats.Select((seat, index) => Speak(seat, Interval * index / seats.Length)));
        // A listener that misses a message never reaches its full count, so the wait ends three
        // seconds after the last speaker at the latest.
        await Task.WhenAny(listening, Task.Delay(TimeSpan.FromSeconds(3)));

        var sorted = times.Select(time => Stopwatch.GetElapsedTime(time.Sent, time.Heard).TotalMilliseconds).Order().ToList();
        Explain(times, stalls, [.. Enumerable.Range(0, 3).Select(generation => GC.CollectionCount(generation) - collections[generation])]);
        await Task.WhenAll(seats.Select(seat => seat.Relay.DisposeAsync().AsTask()));
        // With 80,000 messages heard, the percentile is the sorted entry at index 79,200.
        return (sorted[sorted.Count * 99 / 100], seats.Length * TimedMessages - sorted.Count);
    }

    /// <summary>Says on the error stream how many of the late messages the bench's own process held up.</summary>
    private static void Explain(IEnumerable<(long Sent, long Heard)> times, BenchStalls stalls, int[] collections)
    {
        // A message may overlap both a collection and a wait of the pool. The report counts it
        // under the collection only, so its three groups add up to the number of late messages.
        var late = times.Where(time => Stopwatch.GetElapsedTime(time.Sent, time.Heard).TotalMilliseconds > LateMilliseconds)
            .Select(time => stalls.Overlaps(time.Sent, time.Heard)).ToList();
        var (paused, longestPause, longestWait) = stalls.Totals();
        var merged = stalls.Merged();
        // The difference is in raw Stopwatch ticks, and measuring from 0 turns it into a time. A
        // message that took 30 ms, 12 of them while the bench stood still, counts as 18.
        var unstalled = times.Select(time => Stopwatch.GetElapsedTime(0, time.Heard - time.Sent - BenchStalls.StillWithin(merged, time.Sent, time.Heard)).TotalMilliseconds)
            .Order().ToList();
        Console.Error.WriteLine(
            $"relay: {late.Count} messages over {LateMilliseconds} ms; {late.Count(stall => stall.Paused)} of them spanned a collection in the bench, " +
            $"{late.Count(stall => stall.Queued && !stall.Paused)} more a wait of its thread pool, {late.Count(stall => !stall.Paused && !stall.Queued)} neither. " +
            $"The bench collected {string.Join('/', collections)} times (generations 0/1/2), paused {paused:0} ms in all, " +
            $"{longestPause:0.0} ms at most; its pool's longest wait {longestWait:0.0} ms, with {ThreadPool.ThreadCount} threads. Less the time that the bench stood still, the 99th percentile is " +
            $"{unstalled[unstalled.Count * 99 / 100]:0.0} ms. A thread that only sleeps woke up to {stalls.Oversleep99():0.0} ms late (99th percentile); " +
            $"the machine's load over the last minute was {Load()}.");
    }

    /// <summary>
    /// The first field of this Linux file is the load average over one minute.
    /// </summary>
    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "not known";

    private static async Task<Seat> Sit(Uri server, BackendConnection player, Func<RelayConnection, Task> findRoom)
    {
        var relay = await RelayConnection.Open(server, player.Login!.Session);
        // One enumerator serves the connection for as long as the seat lasts. The first event is
        // taken here, before a room is asked for, so that the next one can be read as the answer
        // to findRoom.
        var events = relay.Enter("1", "", CancellationToken.None).GetAsyncEnumerator();
        await events.MoveNextAsync();
        await findRoom(relay);
        return await events.MoveNextAsync() && events.Current.Kind == RelayEventKind.RoomJoined
            ? new Seat(relay, events)
            : throw new InvalidOperationException("A player got no seat.");
    }

    private static async Task Speak(Seat seat, TimeSpan offset)
    {
        await Task.Delay(offset);
        using var timer = new PeriodicTimer(Interval);
        // Packed once and used again for each send. The payload forms the last 2,048 bytes of the
        // batch, so a new stamp can be written over its first eight without packing anew.
        var batch = RelayBatch.Pack([new RelayMessage(RelayAudience.Others, new byte[MessageBytes])]);
        for (var sent = 0; sent < WarmUpMessages + TimedMessages && await timer.WaitForNextTickAsync(); sent++)
        {
            BitConverter.TryWriteBytes(batch.AsSpan(^MessageBytes), Stopwatch.GetTimestamp());

            // What a broken connection fails to carry is counted as lost.
            await seat.Relay.Send(batch).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private static async Task Listen(Seat seat, ConcurrentQueue<(long Sent, long Heard)> times)
    {
        var heard = 0;
        while (heard < WarmUpMessages + TimedMessages && await seat.Events.MoveNextAsync())
        {
            // Only a batch of exactly one message counts. The 81st heard is the first timed, so a
            // message lost in the warm-up also leaves the queue one short and shows as lost.
            if (RelayBatch.Unpack(seat.Events.Current.Batch) is [var message] && ++heard > WarmUpMessages)
            {
                times.Enqueue((BitConverter.ToInt64(message.Payload.Span), Stopwatch.GetTimestamp()));
            }
        }
    }

    private sealed record Seat(RelayConnection Relay, IAsyncEnumerator<RelayEvent> Events);
}
