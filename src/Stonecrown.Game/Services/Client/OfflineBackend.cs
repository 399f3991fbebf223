using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Protocol;

namespace Stonecrown.Game;

/// <summary>
/// The backend of a world apart, answered on the spot without a connection. What the kingdom asks of it on its own (its inbox,
/// its score, a script) gets an empty answer, as for a new account with nothing in it; everything else is refused. Nothing is kept.
/// </summary>
internal sealed class OfflineBackend : HttpMessageHandler
{
    /// <summary>Nowhere at all: nothing is ever sent there.</summary>
    public static Uri Address { get; } = new("http://offline.invalid/");

    private static readonly PlayerIdentity Nobody = new("", "", "");

    private static readonly Dictionary<string, byte[]> Answers = new()
    {
        [Operations.GetMessages.Path] = Json(Array.Empty<InboxMessage>()),
        [Operations.GetOwnScore.Path] = Json(new ScoreRecord(Nobody, 0, DateTimeOffset.UnixEpoch, 0, 0)),
        [Operations.PostScore.Path] = Json(default(Nothing)),
        [Operations.RunScript.Path] = Json(new ScriptReply(new JsonObject { ["statusHTTP"] = 200 })),
        [Operations.GetTopScores.Path] = Json(new ScorePage(0, [])),
        [Operations.GetScoresAroundMe.Path] = Json(new ScorePage(0, [])),
    };

    private static readonly byte[] Refusal = Json(new BackendError(BackendErrorKind.NotAvailable, "A world apart has no backend."));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var answer = Answers.GetValueOrDefault(request.RequestUri?.AbsolutePath.TrimStart('/') ?? "");
        return Task.FromResult(new HttpResponseMessage(answer is null ? HttpStatusCode.Forbidden : HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(answer ?? Refusal),
            RequestMessage = request,
        });
    }

    private static byte[] Json<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options);
}
