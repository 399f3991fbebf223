using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Game.Services.Client;

/// <summary>
/// The backend of a world apart, answered on the spot without a connection. What the kingdom asks of it on its own (its inbox,
/// its score, a script) gets an empty answer, as for a new account with nothing in it; everything else is refused. Nothing is kept.
/// </summary>
internal sealed class OfflineBackend : HttpMessageHandler
{
    /// <summary>Nowhere at all: nothing is ever sent there.</summary>
    public static Uri Address { get; } = new("http://offline.invalid/");

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var answer = Answer(request.RequestUri?.AbsolutePath.TrimStart('/') ?? "");
        return Task.FromResult(new HttpResponseMessage(answer is null ? HttpStatusCode.Forbidden : HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(answer ?? Json(new BackendError(BackendErrorKind.NotAvailable, "A world apart has no backend."))),
            RequestMessage = request,
        });
    }

    private static byte[]? Answer(string path)
    {
        var nobody = new PlayerIdentity("", "", "");
        return path switch
        {
            _ when path == Operations.GetMessages.Path => Json(Array.Empty<InboxMessage>()),
            _ when path == Operations.GetOwnScore.Path => Json(new ScoreRecord(nobody, 0, DateTimeOffset.UnixEpoch, 0, 0)),
            _ when path == Operations.PostScore.Path => Json(default(Nothing)),
            _ when path == Operations.RunScript.Path => Json(new ScriptReply(new JsonObject { ["statusHTTP"] = 200 })),
            _ when path == Operations.GetTopScores.Path || path == Operations.GetScoresAroundMe.Path => Json(new ScorePage(0, [])),
            _ => null,
        };
    }

    private static byte[] Json<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options);
}
