/*
 * Builds the services by hand and registers their endpoints. Sessions, the throttle and the social
 * network come first because later services take them as arguments. Most services register through
 * the shared Api, while those mapped on the web application itself bypass it.
 */
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Stonecrown.Server;

/// <summary>Puts the server's services together and gives each its addresses.</summary>
internal static class Routes
{
    public static void Map(
        WebApplication web, ServerSettings settings, Database database, ServerKeys keys, ILobby lobby, RelaySockets sockets, TimeProvider time)
    {
        var sessions = new Sessions(database, keys, time);
        // One instance serves both the social network and the logins.
        var throttle = new LoginThrottle(database, keys, time);
        var social = new StandInSocialNetwork(database, keys, throttle, time);
        var api = new Api(web, sessions);

        social.Map(api);
        new Logins(database, keys, sessions, throttle, social).Map(api);
        new Accounts(database, social, lobby).Map(api);
        new CloudData(database, time).Map(api);
        new CloudScripts(database, time).Map(api);
        new Leaderboards(database, time).Map(api);
        new Balances(database).Map(api);
        new Inbox(database, time).Map(api);
        new Purchases(database, keys).Map(api);
        new TestStore(database, keys, settings.TestStore).Map(api);
        new PublicScores(database, keys).Map(web);
        // Without a configured folder the files come from "web" inside the data folder.
        new WebFiles(settings.WebFolder ?? Path.Combine(settings.DataFolder, "web")).Map(web);
        new CountryLookup(settings.CountryHeader).Map(web);
        new KitMaps().Map(web);
        RelayHub.Map(web, sessions, sockets);

        // The game's retry after an outage asks here, so it is answered only when the database is too.
        web.MapGet(WebPaths.Probe, http => Probe(http, database));
    }

    private static async Task Probe(HttpContext http, Database database)
    {
        // The value is dropped, since only the query's success matters: if it throws, OK is never
        // written.
        await database.Read(sql => sql.ExecuteScalarAsync<int>("SELECT 1"));
        await http.Response.WriteAsync("OK");
    }
}
