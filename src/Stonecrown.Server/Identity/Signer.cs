using System.Buffers.Text;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Stonecrown.Server.Identity;

/// <summary>A keyed hash, and the self-contained tokens made with it.</summary>
internal sealed class Signer(byte[] key)
{
    /// <summary>Takes as long for a near miss as for a wild guess.</summary>
    public static bool Same(string one, string other) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(one.AsSpan()), MemoryMarshal.AsBytes(other.AsSpan()));

    public byte[] Hash(string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));

    public string Sign(string text) => Base64Url.EncodeToString(Hash(text));

    public bool Verify(string text, string signature) => Same(Sign(text), signature);

    public string IssueToken(string id, long expiresAt)
    {
        var claim = FormattableString.Invariant($"{id}.{expiresAt}");
        return $"{claim}.{Sign(claim)}";
    }

    /// <returns>Null unless this signer issued the token.</returns>
    public (string Id, long ExpiresAt)? ReadToken(string token) =>
        token.Split('.', 3) is [var id, var expiresAt, var signature] && Verify($"{id}.{expiresAt}", signature)
            ? (id, long.Parse(expiresAt, CultureInfo.InvariantCulture))
            : null;
}
