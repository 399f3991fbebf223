/*
 * Turns exceptions and plain refusals into error replies with a matching HTTP status. Catch wraps
 * the rest of the request, Explain picks a BackendError for what was thrown, and Send writes it.
 * Send is static so that code which refuses without throwing, such as the rate limiter and the
 * relay's endpoint, answers in the same form.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Stonecrown.Server;

/// <summary>Turns whatever stops a request into a <see cref="BackendError"/> that the game can read.</summary>
internal sealed class Refusals(ILogger log)
{
    /// <summary>How long a client is asked to wait before it tries again after an outage.</summary>
    public const int RetryAfterSeconds = 30;

    /// <summary>
    /// Once the response has started its status can't be changed, and after an abort nobody is left
    /// to read it, so in both cases the exception passes on to the caller.
    /// </summary>
    public async Task Catch(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            await Send(http, Explain(error));
        }
    }

    public static Task Send(HttpContext http, BackendError error)
    {
        http.Response.StatusCode = StatusOf(error.Kind);
        // NotAvailable is a 503 too but gets no Retry-After, so the kind is tested here and not
        // the status.
        if (error.Kind == BackendErrorKind.TemporarilyUnavailable)
        {
            http.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
        }

        return Api.Reply(http, error);
    }

    private BackendError Explain(Exception error)
    {
        switch (error)
        {
            case BackendException refusal:
                return refusal.Error;
            // Has to stand before the wider case below, which would turn a 413 into a 400.
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new(BackendErrorKind.TooLarge, "The request is too large.");
            case BadHttpRequestException or JsonException:
                return new(BackendErrorKind.InvalidRequest, "The request is malformed.");
            case DatabaseOutageException:
                // The database noted the outage itself, once.
                return new(BackendErrorKind.TemporarilyUnavailable, "The server is unavailable. Try again in a little while.");
            // A database failure that is neither this nor an outage falls to the default: it is
            // logged and answered with 500.
            case DbException failure when Database.IsMissingAccount(failure):
                return new(BackendErrorKind.NotFound, "There is no such player.");
            default:
                // The details go only to the log; the client gets a general text.
                log.LogError(error, "A request failed.");
                return new(BackendErrorKind.UnexpectedError, "The server failed.");
        }
    }

    /// <summary>
    /// A kind without an arm of its own becomes 409.
    /// </summary>
    private static int StatusOf(BackendErrorKind kind) => kind switch
    {
        BackendErrorKind.InvalidRequest => StatusCodes.Status400BadRequest,
        BackendErrorKind.NotLoggedIn or BackendErrorKind.SessionExpired => StatusCodes.Status401Unauthorized,
        BackendErrorKind.LoginRefused or BackendErrorKind.AccountDeleted => StatusCodes.Status401Unauthorized,
        BackendErrorKind.Forbidden => StatusCodes.Status403Forbidden,
        BackendErrorKind.NotFound => StatusCodes.Status404NotFound,
        BackendErrorKind.TooLarge => StatusCodes.Status413PayloadTooLarge,
        BackendErrorKind.TooManyAttempts => StatusCodes.Status429TooManyRequests,
        BackendErrorKind.UnexpectedError => StatusCodes.Status500InternalServerError,
        BackendErrorKind.NotAvailable or BackendErrorKind.TemporarilyUnavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status409Conflict,
    };
}
