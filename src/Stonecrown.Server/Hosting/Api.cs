/*
 * Turns typed operations into HTTP endpoints. For a POST, Map authenticates if the operation needs
 * a session, reads the JSON body, runs the handler and writes its result as JSON. MapGet does the
 * same for GET requests but hands over the query instead of a body. Exceptions are not caught here
 * and pass to the middleware around the endpoint.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Stonecrown.Protocol;
using Stonecrown.Server.Identity;

namespace Stonecrown.Server.Hosting;

/// <summary>Serves operations. The session is checked here, before the request is read, so no handler can forget it.</summary>
internal sealed class Api(IEndpointRouteBuilder routes, Sessions sessions)
{
    public IEndpointConventionBuilder Map<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<Caller, TRequest, Task<TReply>> handle) =>
        routes.MapPost(operation.Path, async http =>
        {
            var caller = new Caller(operation.NeedsSession ? await sessions.Authenticate(http) : "", RateLimits.AddressOf(http));
            var request = await JsonSerializer.DeserializeAsync<TRequest>(http.Request.Body, WireJson.Options, http.RequestAborted);
            // A body of JSON null deserializes to null and is treated as malformed, so handlers of
            // reference types get an object.
            await Reply(http, await handle(caller, request ?? throw new JsonException()));
        });

    /// <summary>
    /// Adapts a handler without a result, replying with an empty value once it has finished.
    /// </summary>
    public IEndpointConventionBuilder Map<TRequest>(Operation<TRequest, Nothing> operation, Func<Caller, TRequest, Task> handle) =>
        Map<TRequest, Nothing>(operation, async (caller, request) =>
        {
            await handle(caller, request);
            return default;
        });

    /// <summary>A plain web request that needs a session all the same.</summary>
    public void MapGet(string path, Func<Caller, IQueryCollection, Task> handle) => routes.MapGet(path, async http =>
    {
        await handle(new Caller(await sessions.Authenticate(http), RateLimits.AddressOf(http)), http.Request.Query);
        await Reply(http, default(Nothing));
    });

    public static Task Reply<T>(HttpContext http, T reply) => http.Response.WriteAsJsonAsync(reply, WireJson.Options);
}
