/*
 * Compares the Markdown docs with the source tree and the loaded types, in three passes that
 * Problems joins. The first looks up the namespaces that the pages name, the second sets the table
 * in server.md against a fresh ServerSettings, and the third looks for each bench in speed.md. The
 * patterns fix how the docs must be written: a row in another form is not recognised.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Server;
using Stonecrown.Workbench.Benchmarks;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// The docs keep to the code: a namespace or project that they name exists, the server's table of settings gives each setting
/// that the server has and its default as the server starts with it, and every bench has its row on the speed page.
/// </summary>
internal sealed partial class DocsCheck : IContentCheck
{
    /// <summary>
    /// The name must fill the backticks and have at least one part after the first dot, so
    /// Stonecrown alone is not looked up.
    /// </summary>
    [GeneratedRegex(@"`(?<name>Stonecrown(?:\.\w+)+)`")]
    private static partial Regex NamespaceInDocs { get; }

    /// <summary>
    /// Only a namespace declared for the whole file, at the start of a line and ended by a
    /// semicolon, is found.
    /// </summary>
    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceInSource { get; }

    /// <summary>
    /// The names group runs from the first backtick to the last one in the cell, so it can hold
    /// several names with their inner backticks; the value is whatever the second cell holds.
    /// </summary>
    [GeneratedRegex(@"^\| `(?<names>[^|]+?)` \|(?<value>[^|]*)\|")]
    private static partial Regex SettingRow { get; }

    /// <summary>
    /// Only lower-case letters match, so a bench needs a name made of those to be found on the
    /// page.
    /// </summary>
    [GeneratedRegex(@"^\| `(?<name>[a-z]+)`", RegexOptions.Multiline)]
    private static partial Regex BenchRow { get; }

    public IEnumerable<string> Problems(Catalogue content) => [.. UnknownNamespaces(), .. SettingsOutOfStep(), .. BenchesLeftOut()];

    private static IEnumerable<string> UnknownNamespaces()
    {
        // Files under obj are made by the build, and would otherwise count as sources.
        var sources = new[] { "src", "tests", "tools" }.SelectMany(folder => Directory.EnumerateFiles(Repository.Path(folder), "*.*", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)).ToList();
        // Names are compared whole: a file that declares Stonecrown.Game.Army makes that name
        // known, but not Stonecrown.Game, which needs a file or project of its own.
        var known = sources.Where(file => file.EndsWith(".cs", StringComparison.Ordinal))
            .SelectMany(file => NamespaceInSource.Matches(File.ReadAllText(file)).Select(match => match.Groups["name"].Value))
            .Concat(sources.Where(file => file.EndsWith(".csproj", StringComparison.Ordinal)).Select(Path.GetFileNameWithoutExtension).OfType<string>())
            .ToHashSet(StringComparer.Ordinal);
        return from page in Pages()
               from match in NamespaceInDocs.Matches(File.ReadAllText(page))
               let name = match.Groups["name"].Value
               where !known.Contains(name) && !IsFileName(name)
               select $"{Path.GetFileName(page)} names {name}, which no file or project has.";
    }

    /// <summary>A program or library that a build makes (`Stonecrown.Desktop.exe`) is named like a namespace, and is none.</summary>
    private static bool IsFileName(string name) =>
        Path.GetExtension(name) is ".exe" or ".dll" or ".pdb" or ".json" or ".ico" or ".so" or ".dylib";

    private static IEnumerable<string> SettingsOutOfStep()
    {
        // A new instance carries the defaults that the code sets, which are the values the table
        // is held to.
        var defaults = new ServerSettings();
        var properties = typeof(ServerSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).ToDictionary(property => property.Name);
        // Skips to the header, then drops it and the rule beneath, and reads until a line does not
        // start with a bar. If the header is reworded the table comes out empty, and every setting
        // is reported as left out.
        var table = File.ReadLines(Repository.Path("docs", "server.md")).SkipWhile(line => !line.StartsWith("| setting | default |", StringComparison.Ordinal))
            .Skip(2).TakeWhile(line => line.StartsWith('|')).ToList();
        var documented = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in table)
        {
            if (SettingRow.Match(line) is not { Success: true } row)
            {
                yield return $"server.md's table of settings has a row without a setting: {line}";
                continue;
            }

            var value = row.Groups["value"].Value.Trim().Trim('`');
            // Settings that share a row are split at the backticks and comma between them, and
            // each is held to the row's one value.
            foreach (var name in row.Groups["names"].Value.Split("`, `"))
            {
                documented.Add(name);
                if (!properties.TryGetValue(name, out var property))
                {
                    // Defaults are compared only when both sides are plain, so a row that
                    // describes its default in words passes, as does a setting that is neither a
                    // number nor a truth.
                    yield return $"server.md gives the setting {name}, which the server does not have.";
                }
                else if (Shown(property.GetValue(defaults)) is { } actual && IsPlainValue(value) && actual != value)
                {
                    yield return $"server.md gives {name} the default {value}, but the server starts with {actual}.";
                }
            }
        }

        // Runs after the whole table is read, because only then is it known which properties no
        // row named.
        foreach (var name in properties.Keys.Except(documented))
        {
            yield return $"server.md's table of settings leaves out {name}.";
        }
    }

    private static IEnumerable<string> BenchesLeftOut()
    {
        var rows = BenchRow.Matches(File.ReadAllText(Repository.Path("docs", "speed.md"))).Select(match => match.Groups["name"].Value).ToHashSet();
        // Benches are found by their interface, so a new one is reported until speed.md has its
        // row.
        return Implementations.Of<IBenchmark>(typeof(IBenchmark).Assembly).Select(bench => bench.Name).Where(name => !rows.Contains(name))
            .Select(name => $"speed.md has no row for the bench {name}.");
    }

    /// <summary>
    /// Only pages directly in docs are read, not those in folders below it.
    /// </summary>
    private static IEnumerable<string> Pages() => [Repository.Path("README.md"), .. Directory.EnumerateFiles(Repository.Path("docs"), "*.md")];

    /// <summary>A number or a truth, as the docs write it; null for a default that only words can give.</summary>
    private static string? Shown(object? value) => value switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        bool truth => truth ? "true" : "false",
        _ => null,
    };

    /// <summary>
    /// A number with a separator, such as 8,000, does not parse as a whole number here, so it
    /// counts as words and is not compared.
    /// </summary>
    private static bool IsPlainValue(string value) => int.TryParse(value, CultureInfo.InvariantCulture, out _) || value is "true" or "false";
}
