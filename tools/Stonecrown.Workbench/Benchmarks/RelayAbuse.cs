using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;
using Stonecrown.Server;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>One player who tries to take every socket, and one who floods its opponent, under the servers' own settings.</summary>
internal static class RelayAbuse
{
    private const int HogAttempts = 100;
    private const int Negotiations = 1000;
    private const int FloodCommandCount = 5000;
    private const int FairMessages = 50;
    private const int SlowLineBytesPerSecond = 1024 * 1024;

    private static readonly TimeSpan FairInterval = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <returns>How many of the sockets that one account opens past the default limit were refused.</returns>
    public static async Task<int> Hog(Uri server, BackendConnection hog)
    {
        List<RelayConnection> open = [];
        var refused = 0;
        try
        {
            for (var attempt = 0; attempt < new ServerSettings().RelaySocketsPerAccount + HogAttempts; attempt++)
            {
                try
                {
                    open.Add(await RelayConnection.Open(server, hog.Login!.Session));
                }
                catch (HttpRequestException refusal) when (refusal.StatusCode == HttpStatusCode.TooManyRequests)
                {
                    refused++;
                }
            }

            return refused;
        }
        finally
        {
            await Task.WhenAll(open.Select(relay => relay.DisposeAsync().AsTask()));
        }
    }

    /// <summary>
    /// One account negotiates until it is refused, and then 1,000 times more at an even pace over one second, each one's answer
    /// awaited alongside the others.
    /// </summary>
    /// <returns>How many of the 1,000 were refused with 429 and a reason.</returns>
    public static async Task<int> Negotiate(Uri server, BackendConnection eager)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var address = new Uri(server, $"{WebPaths.Relay}/negotiate?negotiateVersion=1");
        for (var attempt = 0; attempt < 10_000 && !await Refused(); attempt++)
        {
        }

        var watch = Stopwatch.StartNew();
        var answers = new Task<bool>[Negotiations];
        for (var attempt = 0; attempt < Negotiations; attempt++)
        {
            var due = TimeSpan.FromSeconds((double)attempt / Negotiations) - watch.Elapsed;
            if (due > TimeSpan.Zero)
            {
                await Task.Delay(due);
            }

            answers[attempt] = Refused();
        }

        return (await Task.WhenAll(answers)).Count(refused => refused);

        async Task<bool> Refused()
        {
            using var negotiation = new HttpRequestMessage(HttpMethod.Post, address);
            negotiation.Headers.Authorization = new("Bearer", eager.Login!.Session);
            using var answer = await http.SendAsync(negotiation);
            return answer.StatusCode == HttpStatusCode.TooManyRequests
                && JsonSerializer.Deserialize<BackendError>(await answer.Content.ReadAsStringAsync(), WireJson.Options) is { Description.Length: > 0 };
        }
    }

    /// <summary>A player sends 5,000 searches without waiting for their answers.</summary>
    /// <returns>Whether it was dropped with a reason.</returns>
    public static async Task<bool> FloodCommands(Uri server, BackendConnection flooderAccount)
    {
        await using var flooder = await RelayConnection.Open(server, flooderAccount.Login!.Session);
        var events = flooder.Enter("1", "", CancellationToken.None).GetAsyncEnumerator();
        await events.MoveNextAsync();
        for (var command = 0; command < FloodCommandCount; command++)
        {
            // Once the flooder has been told, its socket closes beneath it.
            await flooder.JoinRandomRoom("flood-commands", 1).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        using var deadline = new CancellationTokenSource(Patience);
        try
        {
            while (await events.MoveNextAsync().AsTask().WaitAsync(deadline.Token))
            {
                if (events.Current is { Kind: RelayEventKind.Dropped, Text.Length: > 0 })
                {
                    return true;
                }
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or HttpRequestException)
        {
            // A socket that closes without a word, or stays open, is no drop with a reason.
        }

        return false;
    }

    /// <summary>
    /// The flooder sends 5,000 messages of 4 KB and then 300 of 1 MB at its opponent on the other server, who reads as if on a
    /// slow line and meanwhile plays fair: ten small messages a second that it hears come back.
    /// </summary>
    /// <returns>Whether the flooder was dropped with a reason, and how many of the fair player's messages never came back.</returns>
    public static async Task<(bool Dropped, int Lost)> Flood(Uri home, Uri away, BackendConnection flooderAccount, BackendConnection victimAccount)
    {
        await using var flooder = await RelayConnection.Open(home, flooderAccount.Login!.Session);
        var events = flooder.Enter("1", "", CancellationToken.None).GetAsyncEnumerator();
        await events.MoveNextAsync();
        await flooder.CreateRoom("flood", 1);
        await events.MoveNextAsync();

        using var victim = await SlowVictim.Join(away, victimAccount.Login!.Session);
        while (await events.MoveNextAsync() && events.Current.Kind != RelayEventKind.PlayerJoined)
        {
        }

        var dropped = Task.Run(async () =>
        {
            try
            {
                while (await events.MoveNextAsync())
                {
                    if (events.Current is { Kind: RelayEventKind.Dropped, Text.Length: > 0 })
                    {
                        return true;
                    }
                }
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // A socket that closes without a word is no drop with a reason.
            }

            return false;
        });
        var heard = victim.Listen();
        var fair = victim.PlayFair();

        foreach (var (bytes, count) in new[] { (4 * 1024, 5000), (1024 * 1024, 300) })
        {
            var batch = RelayBatch.Pack([new RelayMessage(RelayAudience.Others, new byte[bytes])]);
            for (var sent = 0; sent < count && !dropped.IsCompleted; sent++)
            {
                await flooder.Send(batch).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }

        await fair;
        var wasDropped = await Task.WhenAny(dropped, Task.Delay(Patience)) == dropped && await dropped;
        return (wasDropped, FairMessages - await heard);
    }

    /// <summary>The hub's text protocol by hand, since the real client reads everything at once.</summary>
    private sealed class SlowVictim(ClientWebSocket socket) : IDisposable
    {
        private const char Separator = '\u001e';

        public static async Task<SlowVictim> Join(Uri server, string session)
        {
            var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", $"Bearer {session}");
            await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = WebPaths.Relay }.Uri, default);
            var victim = new SlowVictim(socket);
            await victim.Say("""{"protocol":"json","version":1}""");
            await victim.Say("""{"type":4,"invocationId":"1","target":"Enter","arguments":["1",""]}""");
            await victim.Say("""{"type":1,"target":"JoinRandomRoom","arguments":["flood",1]}""");
            return victim;
        }

        public async Task PlayFair()
        {
            using var timer = new PeriodicTimer(FairInterval);
            for (var number = 0; number < FairMessages && await timer.WaitForNextTickAsync(); number++)
            {
                var batch = RelayBatch.Pack([new RelayMessage(RelayAudience.Everybody, BitConverter.GetBytes(number))]);
                try
                {
                    await Say($$"""{"type":1,"target":"Send","arguments":["{{Convert.ToBase64String(batch)}}"]}""");
                }
                catch (Exception failure) when (failure is WebSocketException or ObjectDisposedException)
                {
                    return;
                }
            }
        }

        /// <returns>How many of its own messages it heard come back.</returns>
        public async Task<int> Listen()
        {
            HashSet<int> heard = [];
            var buffer = new byte[16 * 1024];
            var text = new StringBuilder();
            var watch = Stopwatch.StartNew();
            long read = 0;
            using var deadline = new CancellationTokenSource(Patience);
            try
            {
                while (heard.Count < FairMessages && socket.State == WebSocketState.Open)
                {
                    var received = await socket.ReceiveAsync(buffer, deadline.Token);
                    if (received.MessageType == WebSocketMessageType.Close)
                    {
                        break;
                    }

                    read += received.Count;
                    text.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
                    Hear(text, heard);
                    var due = TimeSpan.FromSeconds((double)read / SlowLineBytesPerSecond) - watch.Elapsed;
                    if (due > TimeSpan.Zero)
                    {
                        await Task.Delay(due, deadline.Token);
                    }
                }
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
            }

            return heard.Count;
        }

        public void Dispose() => socket.Dispose();

        /// <summary>Takes every whole message out of the text, and notes those of its own that came back.</summary>
        private static void Hear(StringBuilder text, HashSet<int> heard)
        {
            for (var end = IndexOf(text, Separator); end >= 0; end = IndexOf(text, Separator))
            {
                using var message = JsonDocument.Parse(text.ToString(0, end));
                text.Remove(0, end + 1);
                if (message.RootElement.TryGetProperty("item", out var item)
                    && item.GetProperty("kind").GetInt32() == (int)RelayEventKind.Messages
                    && item.GetProperty("batch").GetBytesFromBase64() is var batch
                    && RelayBatch.Unpack(batch) is [{ Audience: RelayAudience.Everybody } own])
                {
                    heard.Add(BitConverter.ToInt32(own.Payload.Span));
                }
            }
        }

        private static int IndexOf(StringBuilder text, char wanted)
        {
            for (var index = 0; index < text.Length; index++)
            {
                if (text[index] == wanted)
                {
                    return index;
                }
            }

            return -1;
        }

        private Task Say(string json) => socket.SendAsync(Encoding.UTF8.GetBytes(json + Separator), WebSocketMessageType.Text, true, default);
    }
}
