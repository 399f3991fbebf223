namespace Stonecrown.Protocol;

/// <summary>A map of the squad battle is asked for by an id of ten letters or digits, and by nothing else.</summary>
public static class KitMapIds
{
    public const int Length = 10;

    public static bool IsValid(string id) => id.Length == Length && id.All(char.IsAsciiLetterOrDigit);
}
