/*
 * Searches the C# sources of the game and scene projects with regular expressions and looks up
 * each literal name they capture. Every rule pairs a pattern with a test for existence, and the
 * kind of thing is used only in the message. The sources are read as plain text, not parsed.
 */
using System.Text.RegularExpressions;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Workbench.Checks;

/// <summary>Whatever the code asks for by a literal name must exist. Names put together at run time are the journeys' business.</summary>
internal sealed partial class SourceCheck : IContentCheck
{
    /// <summary>
    /// The literal must be the whole argument: a comma or closing bracket has to follow it, and
    /// braces are not allowed inside. So ("Gold") is captured, while ("Gold" + n) and ("Gold{n}")
    /// are passed over.
    /// </summary>
    private const string WholeLiteral = @"\(\s*""(?<name>[^""{}]+)""\s*[,)]";

    [GeneratedRegex(@"TextManager\.(?:GetText|Format)" + WholeLiteral)]
    private static partial Regex TextCall { get; }

    /// <summary>Views hand keys straight to their pieces, so there any literal shaped like a key is one.</summary>
    [GeneratedRegex(@"\bnew (?!Node\b)\w+\(""(?<name>[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)""\s*[,)]")]
    private static partial Regex KeyInView { get; }

    /// <summary>
    /// Covers each method of SettingsManager whose name starts with Get and whose first argument is
    /// a literal.
    /// </summary>
    [GeneratedRegex(@"SettingsManager\.Get\w+" + WholeLiteral)]
    private static partial Regex SettingCall { get; }

    /// <summary>
    /// Icons and images take a picture's name as their first argument, so they are held to the same
    /// rule as a direct load.
    /// </summary>
    [GeneratedRegex(@"(?:Content\.Load<Picture>|new Icon|new Image)" + WholeLiteral)]
    private static partial Regex PictureCall { get; }

    [GeneratedRegex(@"Content\.Load<Sound>" + WholeLiteral)]
    private static partial Regex SoundCall { get; }

    [GeneratedRegex(@"Content\.Load<Template>" + WholeLiteral)]
    private static partial Regex TemplateCall { get; }

    /// <summary>
    /// To add a rule, give its pattern a group called "name", because the query reads the captured
    /// name from there.
    /// </summary>
    public IEnumerable<string> Problems(Catalogue content)
    {
        (string Kind, Regex Call, Func<string, bool> Exists)[] rules =
        [
            ("text", TextCall, key => TextManager.GetText(key) != key),
            ("text", KeyInView, key => TextManager.GetText(key) != key),
            ("setting", SettingCall, SettingsManager.IsSettingAvailable),
            ("picture", PictureCall, name => content.Find<Picture>(name) is not null),
            ("sound", SoundCall, name => content.Find<Sound>(name) is not null),
            ("template", TemplateCall, name => content.Find<Template>(name) is not null),
        ];

        // A name is reported once for each place that asks for it, so one missing text may give
        // several lines.
        return from project in new[] { "Stonecrown.Game", "Stonecrown.Scenes" }
               from file in Directory.EnumerateFiles(Repository.Path("src", project), "*.cs", SearchOption.AllDirectories)
               let source = File.ReadAllText(file)
               from rule in rules
               from name in rule.Call.Matches(source).Select(match => match.Groups["name"].Value)
               where !rule.Exists(name)
               select $"{Path.GetFileName(file)} asks for the {rule.Kind} \"{name}\", which does not exist";
    }
}
