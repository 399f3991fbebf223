/*
 * Supplies random words from two fixed lists, one of adjectives and one of nouns. Each call makes
 * its own draw through Chance and remembers nothing, so repeats are possible and a caller that
 * wants a pair must ask both methods and join the words itself.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Framework;

public static partial class PreHelpers
{
    private static readonly IReadOnlyList<string> Adjectives =
    [
        "Running", "Glancing", "Unique", "Jumping", "Singing", "Travelling", "Fast", "Shining", "Perfect", "Top",
        "Frowning", "Proper", "Angry", "Shaking", "Awesome", "Green", "Blue", "Mouldy", "Clean", "Last",
        "Lesser", "Shorter", "Gone", "Stranger", "Forbidden", "Alien", "Midlife", "Glowing", "Upset", "Happy",
        "Prized", "Hunting", "Supposed", "Secret", "Windy", "Sunny", "Frozen", "Brighter", "Empty", "Wooden",
    ];

    private static readonly IReadOnlyList<string> Nouns =
    [
        "Bread", "Leader", "Steak", "Bobcat", "Singer", "Virus", "Pimple", "Growth", "System", "Police",
        "Pie", "Sample", "Studio", "Entry", "News", "Hall", "Moment", "Apple", "Night", "Guitar",
        "Food", "Player", "Thing", "Month", "Blood", "Engine", "Height", "Nature", "Event", "Nation",
        "Hat", "Cape", "Idea", "Guest", "Town", "Scene", "Pizza", "Income", "Debt", "Cousin",
    ];

    /// <summary>
    /// Returns an adjective such as "Running" or "Wooden", whatever the method's name suggests.
    /// </summary>
    public static string GetRandomVerb() => Chance.Pick(Adjectives);

    public static string GetRandomNoun() => Chance.Pick(Nouns);
}
