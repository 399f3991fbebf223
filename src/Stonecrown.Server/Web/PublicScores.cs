/*
 * Keeps a public table of names and scores, one row for an account, and serves it over two GET
 * routes. List replies with the highest scores, while Add takes a name and a score from the path
 * itself. The key in that path holds the account's id and part of a hash made with the server's
 * keys. AccountOf takes the id out, has WriteKeyOf make the key again and compares the two before
 * Add writes anything.
 */
using System.Buffers.Text;
using System.Globalization;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Web;

/// <summary>The trophy list that anybody on the web can read.</summary>
internal sealed class PublicScores(Database database, ServerKeys keys)
{
    /// <summary>
    /// A multiple of three, so Base64 needs no padding: 33 / 3 * 4 = 44 characters. The id takes
    /// the first Ids.Bytes of them and the hash fills the rest.
    /// </summary>
    private const int WriteKeyBytes = 33;

    /// <summary>44 characters that name the account and prove it, so nobody posts for another and a deleted account's entry goes too.</summary>
    public static string WriteKeyOf(string id, ServerKeys keys) =>
        Base64Url.EncodeToString([.. Convert.FromHexString(id), .. keys.PublicScores.Hash(id).AsSpan(0, WriteKeyBytes - Ids.Bytes)]);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(WebPaths.PublicScores, List);
        routes.MapGet(WebPaths.PublicScores + "/{key}/add/{name}/{score}/{playerNumber}/{scoreAgain}", Add);
    }

    private async Task List(HttpContext http)
    {
        var rows = await database.Read(sql => sql.QueryAsync<(string Name, int Score)>(
            $"SELECT name, score FROM public_scores ORDER BY score DESC LIMIT {Limits.ListLength}"));
        await Api.Reply(http, rows.Select(row => new { row.Name, row.Score }));
    }

    private async Task Add(HttpContext http)
    {
        var id = AccountOf((string)http.GetRouteValue("key")!);
        var name = Require.Name((string?)http.GetRouteValue("name"), "name");
        // Text that is no number and a number too large for an int both fail here; a negative one
        // passes.
        var isNumber = int.TryParse((string?)http.GetRouteValue("score"), CultureInfo.InvariantCulture, out var score);
        Require.That(isNumber, BackendErrorKind.InvalidRequest, "The score must be a whole number.");

        // A later score replaces the earlier one even when it is lower.
        await database.Write(sql => sql.ExecuteAsync(
            "INSERT INTO public_scores VALUES (@id, @name, @score) ON CONFLICT (account_id) DO UPDATE SET name = @name, score = @score",
            new { id, name, score }));
        await http.Response.WriteAsync("OK");
    }

    private string AccountOf(string writeKey)
    {
        // The length is checked before decoding, so the slice has enough bytes to cut the id from.
        var id = Base64Url.IsValid(writeKey, out var length) && length == WriteKeyBytes
            ? Convert.ToHexStringLower(Base64Url.DecodeFromChars(writeKey).AsSpan(0, Ids.Bytes))
            : null;
        Require.That(id is not null && Signer.Same(WriteKeyOf(id, keys), writeKey), BackendErrorKind.Forbidden, "That is not a write key.");
        return id;
    }
}
