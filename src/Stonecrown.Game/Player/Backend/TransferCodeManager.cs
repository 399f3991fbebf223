using System.Security.Cryptography;
using System.Text;

namespace Stonecrown.Game.Player.Backend;

/// <summary>
/// The code that brings a kingdom to another device: the user name in Base64, a dash, and a secret. The whole code is the
/// account's password.
/// </summary>
public static class TransferCodeManager
{
    private const char Separator = '-';
    private const int SecretLength = 16;
    private const int OldSuffixLength = 3;

    /// <summary>Without the characters that are mistaken for each other when a code is copied by hand.</summary>
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnpqrstuvwxyz23456789";

    public static string GenerateTransferCode(string displayName) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(displayName)) + Separator + RandomNumberGenerator.GetString(Alphabet, SecretLength);

    /// <summary>The user name in a code, or "" when it cannot be read. Older codes end in three digits and have no dash.</summary>
    public static string ConvertTransferCode(string transferCode)
    {
        var end = transferCode.IndexOf(Separator) is >= 0 and var dash ? dash : Math.Max(transferCode.Length - OldSuffixLength, 0);
        var bytes = new byte[end];
        return Convert.TryFromBase64Chars(transferCode.AsSpan(0, end), bytes, out var length) ? Encoding.UTF8.GetString(bytes, 0, length) : "";
    }

    /// <summary>The server keeps a name's spaces as dashes, which a typed name cannot hold.</summary>
    public static string SetDisplayName(string displayName) => displayName.Replace(' ', '-');

    public static string GetDisplayName(string? displayName) => displayName?.Replace('-', ' ') ?? "";
}
