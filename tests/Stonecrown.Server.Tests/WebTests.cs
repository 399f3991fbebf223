/*
 * Checks what the server answers over plain HTTP: the sheets and texts, the public scores, the
 * country and the kit maps. Each test starts a server of its own and asks through its Http client,
 * logging a player in first where a key or a script call is needed. Both the accepted requests and
 * the status codes of the refused ones are checked.
 */
using System.Net;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Server.Tests;

public sealed class WebTests
{
    [Fact]
    public async Task TheOperatorsFilesReplaceTheBuiltInOnesAndNothingElseIsServed()
    {
        await using var server = await TestServer.Start();
        Assert.Equal(0, int.Parse(await server.Http.GetStringAsync(WebPaths.DataVersion)));
        Assert.Contains("<Row>", await server.Http.GetStringAsync(WebPaths.Sheets + "Settings.xml"));
        Assert.Contains("<Row>", await server.Http.GetStringAsync(WebPaths.Sheets + "Localisations_EN.txt"));
        foreach (var path in new[] { WebPaths.MinimumVersion, WebPaths.Terms, WebPaths.Privacy, WebPaths.Probe })
        {
            Assert.NotEmpty(await server.Http.GetStringAsync(path));
        }

        // The folder is filled while the server runs and after it has served its own Settings.xml,
        // so the operator's file must take effect without a restart.
        var folder = Directory.CreateDirectory(Path.Combine(server.Settings.DataFolder, "web")).FullName;
        await File.WriteAllTextAsync(Path.Combine(folder, "Settings.xml"), "cheaper");
        await File.WriteAllTextAsync(Path.Combine(folder, "notes.txt"), "private");

        Assert.Equal("cheaper", await server.Http.GetStringAsync(WebPaths.Sheets + "Settings.xml"));
        // The same sheet asked for by name, without its extension, must come from the operator's
        // file as well.
        Assert.Equal("cheaper", await server.Http.GetStringAsync(WebPaths.SheetByName + "?name=Settings&localecolumn=0"));
        // The first lies beside the replaced sheet but is not to be served; the others try to
        // climb out to the data folder. The slash is written %2F because the client would
        // otherwise resolve the dots itself before sending.
        string[] outside = [WebPaths.Sheets + "notes.txt", WebPaths.Sheets + "..%2Fserver.key", WebPaths.SheetByName + "?name=../server.key"];
        foreach (var path in outside)
        {
            Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync(path)).StatusCode);
        }
    }

    [Theory, OnEveryDatabase]
    public async Task APublicScoreNeedsThePlayersOwnKey(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var key = (await server.NewPlayer()).Login!.PublicScoreKey;
        await server.Http.GetStringAsync($"lb/{key}/add/Sir%20Bob/20/4711/20");
        await server.Http.GetStringAsync($"lb/{key}/add/Sir%20Bob/12/4711/12");

        // The first wrong key keeps the real one's length and all that follows its first 22
        // characters, so a check of the length or the ending alone would let it through.
        foreach (var wrong in new[] { new string('A', 22) + key[22..], "short" })
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.GetAsync($"lb/{wrong}/add/Eve/99/4711/99")).StatusCode);
        }

        // One row is left for the player: 12, sent second, has displaced 20, and Eve's refused
        // scores add nothing. As 12 is both the later and the lower score, this does not tell
        // which of the two decides.
        Assert.Equal("""[{"name":"Sir Bob","score":12}]""", await server.Http.GetStringAsync(WebPaths.PublicScores));
    }

    [Fact]
    public async Task TheAnalyticsRepliesAndTheCountryAreWhatTheGameReads()
    {
        await using var server = await TestServer.Start(adjust: settings => settings.CountryHeader = "X-Country");
        var player = await server.NewPlayer();
        var record = new Dictionary<string, object> { ["EventData"] = new Dictionary<string, object> { ["num_value"] = 1 } };

        Assert.Equal(200, (int?)(await player.Send(Operations.SendEvent, ScriptCall.Of(Scripts.Event, record))).Output["statusHTTP"]);
        Assert.False(string.IsNullOrEmpty((string?)(await player.Run(Scripts.InitAnalytics, [])).Output["userid"]));
        // A default header goes out with the requests made from here on. Its value is sent in
        // lower case to show that the reply is in capitals.
        server.Http.DefaultRequestHeaders.Add("X-Country", "se");
        Assert.Equal("SE", await server.Http.GetStringAsync(WebPaths.Country + "?api-key=any"));
    }

    [Fact]
    public async Task TheKitMapServerAnswersOnlyAWellFormedMapId()
    {
        await using var server = await TestServer.Start();
        var known = await server.Http.GetStringAsync(WebPaths.KitMatch + "?mapid=KITMAP0002");
        var random = await server.Http.GetStringAsync(WebPaths.KitMatch + "?mapid=0000000000");

        Assert.StartsWith("###StartofFile###\nKITMAP0002\n", known, StringComparison.Ordinal);
        Assert.EndsWith("###EndofFile###\n", known, StringComparison.Ordinal);
        Assert.Contains("###Grass###", random, StringComparison.Ordinal);
        // The ids accepted above have ten characters. These have nine, eleven, nine with a quote
        // once %27 is decoded, and none.
        foreach (var wrong in new[] { "KITMAP000", "KITMAP00022", "KITMAP%27--", "" })
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await server.Http.GetAsync(WebPaths.KitMatch + "?mapid=" + wrong)).StatusCode);
        }
    }
}
