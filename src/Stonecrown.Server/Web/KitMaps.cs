using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;

namespace Stonecrown.Server.Web;

/// <summary>
/// The starter kit's map server: a few built-in enemy bases for its squad battle. A known map id gets its own map, any other
/// well-formed id a random one; an id that is not ten letters or digits is refused.
/// </summary>
internal sealed class KitMaps
{
    private static readonly (string Id, Placement[] Buildings, Placement[] Sites)[] Maps =
    [
        ("KITMAP0001", [new("GoldMine", 8, 8, 3), new("ManaMine", 8, 14, 3), new("BuildersHome", 14, 8, 2), new("MagesGuild", 14, 14, 4)], []),
        ("KITMAP0002",
        [
            new("StoneMine", 7, 9, 3), new("GoldStorage", 7, 16, 4), new("ManaStorage", 13, 7, 4), new("GoldMine", 13, 13, 3),
            new("DwarvesHome", 13, 20, 2), new("ManaMine", 19, 10, 3), new("BuildersHome", 20, 17, 2),
        ], [new("GoldStorage", 25, 24, 4)]),
        ("KITMAP0003",
        [
            new("MagesGuild", 9, 9, 4), new("GoldMine", 9, 15, 3), new("ManaMine", 9, 21, 3), new("StoneStorage", 15, 9, 4),
            new("SoldiersTraining", 15, 16, 4), new("GoldStorage", 15, 23, 4), new("ManaStorage", 21, 12, 4), new("DwarvesHome", 22, 19, 2),
            new("BuildersHome", 26, 25, 2),
        ], []),
    ];

    /// <summary>A site's building time; the sites of the built-in maps have a quarter of it left.</summary>
    private const int SiteMinutes = 60;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(WebPaths.KitMatch, Answer);

    private static Task Answer(HttpContext http)
    {
        var id = http.Request.Query["mapid"].ToString();
        Require.That(KitMapIds.IsValid(id), BackendErrorKind.InvalidRequest, "A map id is ten letters or digits.");
        var map = Array.Find(Maps, known => known.Id == id);
        var (chosenId, buildings, sites) = map.Id is null ? Maps[Random.Shared.Next(Maps.Length)] : map;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(Text(chosenId, buildings, sites));
    }

    /// <summary>Indices run on from the buildings to the sites, and every one has its patch of ground, in index order.</summary>
    private static string Text(string id, Placement[] buildings, Placement[] sites)
    {
        var standing = buildings.Concat(sites).ToArray();
        var text = new StringBuilder();
        text.Append("###StartofFile###\n").Append(id).Append("\nStonecrown squad battle map\n###Buildings###\n");
        foreach (var (building, index) in buildings.Select((building, index) => (building, index)))
        {
            text.Append(CultureInfo.InvariantCulture, $"{building.Kind},{index},{Place(building)},1\n");
        }

        text.Append("###Grass###\n");
        foreach (var (building, index) in standing.Select((building, index) => (building, index)))
        {
            text.Append(CultureInfo.InvariantCulture, $"{building.Grass},{index},{Place(building)},2\n");
        }

        text.Append("###Construction###\n");
        foreach (var (site, index) in sites.Select((site, index) => (site, index + buildings.Length)))
        {
            text.Append(CultureInfo.InvariantCulture, $"{site.Kind},{index},{SiteMinutes},{SiteMinutes / 4},0,{Place(site)},0\n");
        }

        text.Append("###BuildingIndex###\n").Append(standing.Length.ToString(CultureInfo.InvariantCulture));
        text.Append("\n###Stats###\nbuilt in\n2026-12-01 09:00:00\n###EndofFile###\n");
        return text.ToString();
    }

    private static string Place(Placement building)
    {
        var centre = KitMapGrid.CellCentre(building.Row, building.Column);
        return string.Create(CultureInfo.InvariantCulture, $"{centre.X:0.##},{centre.Y:0.##}");
    }

    private sealed record Placement(string Kind, int Row, int Column, int Grass);
}
