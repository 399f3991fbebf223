using System.Diagnostics.CodeAnalysis;
using Stonecrown.Protocol;

namespace Stonecrown.Server.Hosting;

/// <summary>The checks that handlers make of their input. Each refuses the request when it fails.</summary>
internal static class Require
{
    public static void That([DoesNotReturnIf(false)] bool condition, BackendErrorKind kind, string description)
    {
        if (!condition)
        {
            throw new BackendException(kind, description);
        }
    }

    /// <summary>A short single line: a name, a key or an id.</summary>
    public static string Name(string? text, string what, int longest = Limits.NameLength)
    {
        That(IsName(text, longest), BackendErrorKind.InvalidRequest, $"The {what} must be 1 to {longest} printable characters.");
        return text;
    }

    public static bool IsName([NotNullWhen(true)] string? text, int longest = Limits.NameLength) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= longest && !text.Any(char.IsControl);

    /// <summary>A list to look things up by. Empty entries are let through: they match nothing.</summary>
    public static string[] Names(string[] texts, string what)
    {
        That(texts.Length <= Limits.ListLength, BackendErrorKind.TooLarge, $"At most {Limits.ListLength} can be asked for at once.");
        foreach (var text in texts.Where(text => text != ""))
        {
            Name(text, what);
        }

        return texts;
    }
}
