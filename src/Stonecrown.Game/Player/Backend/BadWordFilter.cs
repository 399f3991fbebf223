using System.Text.RegularExpressions;

namespace Stonecrown.Game.Player.Backend;

/// <summary>Keeps the worst out of the names on the leaderboards, without turning away Scunthorpe or an assassin.</summary>
public static partial class BadWordFilter
{
    private const string Disguises = "013457";
    private const string Disguised = "oieast";

    /// <summary>Part of no innocent word, so they are found anywhere, even spelt out with spaces.</summary>
    [GeneratedRegex("f+u+c+k|bullshit|shithead|bitch|asshole|arsehole|nigg[ae]|faggot|whore|hitler|dildo|blowjob|cocksuck|dickhead|bollock|porn")]
    private static partial Regex Anywhere { get; }

    [GeneratedRegex("^(shit|shitty|cunt|ass|arse|cock|dick|twat|wank|wanker|tit|piss|slut|fag|rape|rapist|nazi|penis|vagina|pussy|cum|sex|bastard|retard|spic|kike|chink)s?$")]
    private static partial Regex OnItsOwn { get; }

    /// <summary>"SirBob the 2nd" is Sir, Bob, the, 2nd.</summary>
    [GeneratedRegex(@"\p{Lu}?[\p{Ll}\d]+|\p{Lu}+(?!\p{Ll})")]
    private static partial Regex Word { get; }

    public static bool ContainsBadWord(string text) =>
        Anywhere.IsMatch(Plain(text))
        || Word.Matches(text).Select(word => word.Value).Append(text).Any(word => OnItsOwn.IsMatch(Plain(word.TrimEnd("0123456789".ToCharArray()))));

    private static string Plain(string text) =>
        string.Concat(text.ToLowerInvariant().Select(c => Disguises.IndexOf(c) is >= 0 and var i ? Disguised[i] : c).Where(char.IsLetter));
}
