/*
 * Sends operations as JSON and turns each answer into a typed value or a BackendException. Send
 * picks the road: Exchange alone where no session is needed, otherwise ExchangeInSession, which
 * renews an expired session and repeats the request once. A reply that is a Login replaces both
 * the stored login and the way to repeat it, so a login must come before anything that needs a
 * session.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Stonecrown.Protocol.Accounts;

namespace Stonecrown.Protocol.Connections;

/// <summary>One player's line to the backend. It remembers how it logged in, and does so again when the session has expired.</summary>
/// <remarks>Every failure is a <see cref="BackendException"/>.</remarks>
public sealed class BackendConnection(HttpClient http)
{
    /// <summary>
    /// Keeps the last login's path and bytes, so that a renewal repeats it exactly; null until a
    /// Login has arrived.
    /// </summary>
    private Func<CancellationToken, Task<Login>>? _logInAgain;

    public Login? Login { get; private set; }

    /// <summary>
    /// Operation paths are relative, so requests rely on the base address set here. A reply may
    /// take up to 100 * 524,288 = 52,428,800 bytes; a longer one fails as CouldNotConnect.
    /// </summary>
    public static HttpClient CreateHttp(Uri server) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = !server.IsLoopback })
        {
            BaseAddress = server,
            MaxResponseContentBufferSize = Limits.ListLength * Limits.CloudValueLength,
        };

    public Task<TReply> Send<TReply>(Operation<Nothing, TReply> operation, CancellationToken cancel = default) =>
        Send(operation, default, cancel);

    public async Task<TReply> Send<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, CancellationToken cancel = default)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(request, WireJson.Options);
        var reply = operation.NeedsSession
            ? await ExchangeInSession<TReply>(HttpMethod.Post, operation.Path, body, cancel).ConfigureAwait(false)
            : await Exchange<TReply>(HttpMethod.Post, operation.Path, body, session: null, cancel).ConfigureAwait(false);
        // Goes by the reply's type, so a relay pass also becomes this connection's login.
        if (reply is Login login)
        {
            Login = login;
            // Calls Exchange directly, because a renewal through ExchangeInSession could start
            // another renewal. The token is the renewing call's own.
            _logInAgain = token => Exchange<Login>(HttpMethod.Post, operation.Path, body, session: null, token);
        }

        return reply;
    }

    /// <summary>Erases the account and all that it holds. The server takes this only from that account's own session.</summary>
    public Task<Nothing> DeleteAccount(string id, CancellationToken cancel = default) =>
        ExchangeInSession<Nothing>(HttpMethod.Get, $"{WebPaths.DeleteAccount}?id={Uri.EscapeDataString(id)}", body: null, cancel);

    public async Task<Login> RenewSession(CancellationToken cancel = default)
    {
        var logIn = _logInAgain ?? throw new BackendException(BackendErrorKind.NotLoggedIn, "Log in first.");
        // Assigned only once the login succeeds; a refused one leaves the old Login in place.
        return Login = await logIn(cancel).ConfigureAwait(false);
    }

    private async Task<TReply> ExchangeInSession<TReply>(HttpMethod method, string path, byte[]? body, CancellationToken cancel)
    {
        try
        {
            return await Exchange<TReply>(method, path, body, Login?.Session, cancel).ConfigureAwait(false);
        }
        catch (BackendException refusal) when (refusal.Error.Kind == BackendErrorKind.SessionExpired)
        {
            var login = await RenewSession(cancel).ConfigureAwait(false);
            // Stands outside the try, so a second SessionExpired reaches the caller instead of
            // looping. The body's bytes can be reused because Exchange wraps them in new content.
            return await Exchange<TReply>(method, path, body, login.Session, cancel).ConfigureAwait(false);
        }
    }

    private async Task<TReply> Exchange<TReply>(HttpMethod method, string path, byte[]? body, string? session, CancellationToken cancel)
    {
        // The server would hang up in the middle of such a request, which reads as a lost connection.
        if (body?.Length > Limits.RequestBytes)
        {
            throw new BackendException(BackendErrorKind.TooLarge, "The request is too large.");
        }

        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = session is null ? null : new AuthenticationHeaderValue("Bearer", session);
        request.Content = body is null ? null : new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
        try
        {
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            return Read<TReply>(response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // HttpClient's timeout and the caller's own cancel both arrive as
            // OperationCanceledException, so either one ends as CouldNotConnect.
            var description = error is HttpRequestException ? error.Message : "The server did not answer in time.";
            throw new BackendException(BackendErrorKind.CouldNotConnect, description);
        }
    }

    private static TReply Read<TReply>(HttpStatusCode status, byte[] body)
    {
        try
        {
            if (status == HttpStatusCode.OK)
            {
                // A JSON null counts as unreadable and goes to the catch below.
                return JsonSerializer.Deserialize<TReply>(body, WireJson.Options) ?? throw new JsonException();
            }

            var error = JsonSerializer.Deserialize<BackendError>(body, WireJson.Options) ?? throw new JsonException();
            // Not a JsonException, so it passes the catch with the server's kind intact.
            throw new BackendException(error.Kind, error.Description);
        }
        catch (JsonException)
        {
            // These three are how a proxy says that the server behind it is down.
            var down = status is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout;
            // An HTML page under status 502 gives CouldNotConnect, and under 500 UnexpectedError;
            // a 503 with a readable BackendError never gets here.
            throw new BackendException(
                down ? BackendErrorKind.CouldNotConnect : BackendErrorKind.UnexpectedError, $"Unreadable reply (HTTP {(int)status}).");
        }
    }
}
