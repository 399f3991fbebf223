using System.Text.RegularExpressions;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// What the player reads comes from the text sheets, never from words written in the code: a literal with words in it that the
/// game's code hands to a label, a toast, the status line or a price fails. The kit and the older tutorials keep their own
/// words, as their screens always did, and so do the developer's read-outs.
/// </summary>
internal sealed partial class WordedCodeCheck : IContentCheck
{
    /// <summary>
    /// Files whose player's texts are still written in the code, each to leave the list as its words move into the sheets. A
    /// file that is not here fails on its first worded literal.
    /// </summary>
    private static readonly HashSet<string> StillWorded =
    [
        "SelectBattleUnitsManager.Force.cs", "SelectBattleUnitsManager.Campaign.cs", "SelectBattleUnitsManager.Daily.cs",
        "PanelDragonCustomisation.Raising.cs", "TrainingBattleUnitsManager.cs", "UpgradeBattleUnitsManager.cs", "AvailableUnitsManager.cs",
        "GuiManager.Hud.cs", "StatsDisplay.cs", "RankDisplay.cs", "BattleUITextManager.cs", "SaveDataExplorer.cs", "PVPGameManager.Phases.cs",
        "PVPGameManager.Master.cs", "BattleUnitDeploymentText.cs", "CommodityInfoManager.cs", "ChooseIslandManager.Expeditions.cs",
        "ExpeditionCard.cs", "BuildingCreator.Moving.cs", "BuildingCreator.Buying.cs", "PanelStatsManager.Kingdom.cs", "OptionsManager.Account.cs", "OptionsManager.cs", "UpgradeBattleUnitsManager.Display.cs",
        "PVPGameManager.Trophies.cs", "PanelStatsManager.Battle.cs", "DragonPowerChoice.cs", "BattleDisplay.cs",
    ];

    /// <summary>The developer's own read-outs, which no player is meant to read.</summary>
    private static readonly HashSet<string> ReadOuts = ["FPSDisplay.cs", "PVPGameManager.CpuDebug.cs"];

    /// <summary>Where a statement gives the player something to read, a tuple's assignment included.</summary>
    [GeneratedRegex(@"\.Text\s*=(?![=>])|\.Text\s*[,)][^;]*?\)\s*=(?![=>])|\b(?:ShowMessage|DisplayMessage|ShowManaPrice)\s*\(")]
    private static partial Regex Saying { get; }

    /// <summary>A literal handed to the text sheets is a key, not words.</summary>
    [GeneratedRegex(@"TextManager\.(?:GetText|Format)\(\s*\$?""[^""]*""")]
    private static partial Regex KeyLookup { get; }

    [GeneratedRegex(@"(?<interpolated>\$)?""(?<body>(?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal { get; }

    /// <summary>What a literal shows besides its words: the holes of an interpolation, tags and escapes.</summary>
    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>|\\.")]
    private static partial Regex NotWords { get; }

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word { get; }

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment { get; }

    public IEnumerable<string> Problems(Catalogue content) =>
        from file in Directory.EnumerateFiles(Repository.Path("src", "Stonecrown.Game"), "*.cs", SearchOption.AllDirectories)
        where !IsApart(file)
        from found in Worded(File.ReadAllText(file))
        select $"{Path.GetFileName(file)}:{found.Line} writes \"{found.Text}\" for the player in the code: its words belong in the text sheets";

    /// <summary>Every literal with words that a statement of the source gives the player to read, with the line it starts on.</summary>
    public static IEnumerable<(int Line, string Text)> Worded(string source)
    {
        var code = Comment.Replace(source, "");
        var line = 1;
        foreach (var statement in code.Split(';'))
        {
            if (Saying.IsMatch(statement))
            {
                var start = line + statement.TakeWhile(char.IsWhiteSpace).Count(character => character == '\n');
                var said = KeyLookup.Replace(statement, "");
                foreach (var literal in Literal.Matches(said).Where(match => !IsNameGiven(said[..match.Index])).Select(match => match.Groups["body"].Value))
                {
                    if (!IsKey(literal) && Word.IsMatch(NotWords.Replace(literal, " ")))
                    {
                        yield return (start, literal);
                    }
                }
            }

            line += statement.Count(character => character == '\n');
        }
    }

    /// <summary>A key chosen in the code, as <c>GetText(won ? "PVPWON_HEADER" : ...)</c> chooses one, is one word joined by underscores.</summary>
    private static bool IsKey(string literal) => literal.Contains('_', StringComparison.Ordinal) && !literal.Any(char.IsWhiteSpace);

    /// <summary>A literal that opens the arguments of some other call names something for it, such as a cost's commodity.</summary>
    private static bool IsNameGiven(string before) => Call.Match(before) is { Success: true } call && !Saying.IsMatch(call.Value);

    [GeneratedRegex(@"\b\w+\s*\(\s*$")]
    private static partial Regex Call { get; }

    private static bool IsApart(string file)
    {
        var name = Path.GetFileName(file);
        var folders = Path.GetRelativePath(Repository.Path("src", "Stonecrown.Game"), file).Split(Path.DirectorySeparatorChar);
        return folders[0] == "Kit" || folders.Contains("Older") || folders.Contains("Debug") || name.Contains(".Older", StringComparison.Ordinal)
            || name.StartsWith("PVPOnboardingManager", StringComparison.Ordinal) || StillWorded.Contains(name) || ReadOuts.Contains(name);
    }
}
