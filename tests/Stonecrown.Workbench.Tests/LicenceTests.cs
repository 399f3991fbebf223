/*
 * Compares the README's licence table with the packages that the desktop build resolved. The test
 * takes the packages and the cache's path from the restore's project.assets.json, keeps those for
 * which CarriesFiles finds real files, and looks up each one's row and its nuspec. It needs a
 * restored Stonecrown.Desktop, since a missing assets file throws.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Stonecrown.Workbench.Tests;

public sealed partial class LicenceTests
{
    /// <summary>
    /// Every package that puts an assembly or a native library into the game's builds, as its restore resolved them, is in the
    /// README's table, on a row that names the licence that the package's own metadata in the NuGet cache gives.
    /// </summary>
    [Fact]
    public void TheReadmeNamesEveryPackageThatTheBuildsCarryWithItsOwnLicence()
    {
        var root = Ancestors(AppContext.BaseDirectory).First(folder => File.Exists(Path.Combine(folder, "Stonecrown.slnx")));
        using var assets = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "artifacts", "obj", "Stonecrown.Desktop", "project.assets.json")));
        var cache = assets.RootElement.GetProperty("project").GetProperty("restore").GetProperty("packagesPath").GetString()!;
        var rows = File.ReadAllLines(Path.Combine(root, "README.md")).Where(line => line.StartsWith("| ", StringComparison.Ordinal)).ToList();

        var carried = assets.RootElement.GetProperty("targets").GetProperty("net10.0").EnumerateObject()
            .Where(package => package.Value.GetProperty("type").GetString() == "package" && CarriesFiles(package.Value))
            .Select(package => package.Name.Split('/'))
            .ToList();
        // Guards against an empty or misread list, with which the loop below would pass without
        // checking anything.
        Assert.Contains(carried, package => package[0] == "StackExchange.Redis");
        foreach (var (id, version) in carried.Select(package => (package[0], package[1])))
        {
            // A row starts with a bar, so cell 0 is empty, cell 1 holds the packages and cell 2
            // the licence. Cell 1 may list several, parted by commas, and only the first word of
            // each is compared with the id.
            var row = rows.Find(line => line.Split('|')[1].Split(',').Any(name => name.Trim().Split(' ')[0] == id));
            Assert.True(row is not null, $"The README's licence table leaves out {id}.");
            // The NuGet cache keeps its folders under lower-case ids, which matters where file
            // names are case-sensitive.
            var nuspec = Directory.EnumerateFiles(Path.Combine(cache, id.ToLowerInvariant(), version), "*.nuspec").Single();
            // A package whose nuspec gives no licence expression only has to be named in the
            // table.
            if (LicenceExpression().Match(File.ReadAllText(nuspec)) is { Success: true } licence)
            {
                Assert.True(row.Split('|')[2].Trim().StartsWith(licence.Groups[1].Value, StringComparison.Ordinal), $"{id} is under {licence.Groups[1].Value}, not as the README says: {row}");
            }
        }
    }

    /// <summary>
    /// NuGet marks a deliberately empty folder with a file named _._, which puts nothing into a
    /// build.
    /// </summary>
    private static bool CarriesFiles(JsonElement package) => new[] { "runtime", "native", "runtimeTargets" }.Any(kind =>
        package.TryGetProperty(kind, out var files) && files.EnumerateObject().Any(file => !file.Name.EndsWith("/_._", StringComparison.Ordinal)));

    /// <summary>
    /// Yields the folder itself first and then each parent up to the root, so the nearest match
    /// wins.
    /// </summary>
    private static IEnumerable<string> Ancestors(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            yield return at.FullName;
        }
    }

    [GeneratedRegex("<license type=\"expression\">([^<]+)</license>")]
    private static partial Regex LicenceExpression();
}
