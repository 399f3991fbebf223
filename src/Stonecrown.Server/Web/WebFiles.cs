using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Stonecrown.Server;

/// <summary>Serves a fixed list of files, so no request ever chooses a path. The operator's copy wins over the built-in one.</summary>
internal sealed class WebFiles(string operatorFolder)
{
    private const string Text = "text/plain; charset=utf-8";
    private const string Page = "text/html; charset=utf-8";
    private const string Texts = "Localisations_EN.txt";

    private static readonly string[] Sheets =
    [
        "BattleUnits.xml", "Buildings.xml", "Characters.xml", "CategorisedQuests.xml", "Campaigns.xml", Texts,
        "Settings.xml", "Achievements.xml", "Tooltips.xml", "DailyChallenge.xml", "DragonSkins.xml",
    ];

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var path in Sheets.Select(sheet => WebPaths.Sheets + sheet).Concat([WebPaths.DataVersion, WebPaths.MinimumVersion]))
        {
            routes.MapGet(path, http => Serve(http, Path.GetFileName(path), Text));
        }

        foreach (var path in new[] { WebPaths.Terms, WebPaths.Privacy })
        {
            routes.MapGet(path, http => Serve(http, Path.GetFileName(path), Page));
        }

        routes.MapGet(WebPaths.SheetByName, http => Serve(http, SheetCalled(http.Request.Query["name"]), Text));
    }

    /// <summary>The two sheets that a developer can reload in the middle of a battle.</summary>
    private static string SheetCalled(string? name) => name switch
    {
        "BattleUnitsNew" => "BattleUnits.xml",
        "Settings" => "Settings.xml",
        _ => throw new BackendException(BackendErrorKind.NotFound, "There is no such sheet."),
    };

    private async Task Serve(HttpContext http, string name, string contentType)
    {
        var replacement = Path.Combine(operatorFolder, name);
        await using var file = File.Exists(replacement) ? File.OpenRead(replacement) : OpenBuiltIn(name);
        Require.That(file is not null, BackendErrorKind.NotFound, "There is no such file.");

        http.Response.ContentType = contentType;
        // With the length known, the game can tell a download that was cut off.
        http.Response.ContentLength = file.Length;
        http.Response.Headers.CacheControl = "no-cache";
        await file.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    /// <summary>The built-in sheets are the very export that the game embeds, under the same names.</summary>
    private static Stream? OpenBuiltIn(string name) => typeof(WebFiles).Assembly.GetManifestResourceStream(
        !Sheets.Contains(name) ? $"Web/{name}"
        : name == Texts ? $"Languages/{Path.GetFileNameWithoutExtension(name)}"
        : $"XML/{Path.GetFileNameWithoutExtension(name)}");
}
