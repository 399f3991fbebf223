/*
 * Runs the game's backend client and its plain web requests against a local server, which the
 * class creates for each test and disposes of afterwards. Each test makes a player, queues its
 * calls and takes one game step, by whose end the answers or failures must have arrived.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Tests;

public sealed class ServerClientTests : IDisposable
{
    private readonly LocalServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void RequestsKeepTheirOrderAndAreAnsweredOnTheGamesThreadBeforeTheNextFrame()
    {
        using var game = _server.NewPlayer();
        List<string> replies = [];
        // The values run from 0 to 19 under one key, so the read that follows returns "19" only if
        // the last write was applied last and before the read.
        for (var save = 0; save < 20; save++)
        {
            BackendClient.Current.Send(Operations.SetData, new CloudValue(CloudKeys.Save, $"{save}"));
        }

        BackendClient.Current.Send(Operations.GetData, [CloudKeys.Save], values => replies.Add($"{values[0].Text} in frame {Time.Frame}"));
        BackendClient.Current.LogOut();
        // Sent after the log-out, so it must fail, while the read queued just before the log-out
        // still succeeds.
        BackendClient.Current.Send(Operations.GetBalances, onFailure: error => replies.Add($"{error.Kind}"));
        Assert.Empty(replies);

        game.Step();
        // Time.Frame is read after the step, so the texts match only if the callback ran within
        // that same frame.
        Assert.Equal([$"19 in frame {Time.Frame}", "NotLoggedIn"], replies);
    }

    [Fact]
    public void FailuresTellARefusalFromAServerThatIsDown()
    {
        using var game = _server.NewPlayer();
        var (found, missing) = (WebRequests.Current.Get(WebPaths.Probe), WebRequests.Current.Get("nothing-here"));
        game.Step();
        Assert.True(found is { IsDone: true, Error: null, Text: "OK" });
        Assert.True(missing is { Status: 404, Error: not null });

        // A refusal carries the server's status, such as 404 above; with the server stopped there
        // is no status and it stays 0.
        _server.Stop();
        BackendError? error = null;
        BackendClient.Current.Send(Operations.GetBalances, onFailure: failure => error = failure);
        var probe = WebRequests.Current.Get(WebPaths.Probe);
        game.Step();
        Assert.Equal(BackendErrorKind.CouldNotConnect, error?.Kind);
        Assert.True(probe is { IsDone: true, Status: 0, Error: not null });
    }
}
