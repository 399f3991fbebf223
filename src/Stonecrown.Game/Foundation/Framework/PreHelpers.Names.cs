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

    private static readonly IReadOnlyList<string> PlayerNames =
    [
        "Fingask", "Plarsad", "Ommadawn", "Breidon", "Karken", "Jaloir", "Nemus", "Glir", "Alucard", "Heraldo",
        "Rohana", "Nesbor", "Manusar", "Maridor", "Cetar", "Darcon", "Seprez", "Gintar", "Thweeb", "Uther",
        "Tween", "Glibo", "Artensy", "Ricard", "Palmao", "Brisk", "Needle", "Aryan", "BlingBling", "Dancer",
        "Talaran", "Weegee", "Plorani", "ClipClop", "Baraga", "Clopara", "Iota", "Graztec", "Perco", "Dartan",
    ];

    public static string GetRandomVerb() => Chance.Pick(Adjectives);

    public static string GetRandomNoun() => Chance.Pick(Nouns);

    public static string GetRandomPlayerName() => Chance.Pick(PlayerNames);
}
