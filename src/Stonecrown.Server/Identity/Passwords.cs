/*
 * Hashes passwords with the ASP.NET Core Identity hasher and checks them against stored hashes.
 */
using Microsoft.AspNetCore.Identity;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;

namespace Stonecrown.Server.Identity;

/// <summary>The slow hash, for whatever a person may have chosen.</summary>
internal static class Passwords
{
    private const int Shortest = 8;

    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>
    /// The length is checked only here, so a password of 7 characters is refused before any
    /// hashing.
    /// </summary>
    public static string Hash(string password)
    {
        Require.That(
            password.Length is >= Shortest and <= Limits.PasswordLength,
            BackendErrorKind.InvalidRequest,
            $"A password has {Shortest} to {Limits.PasswordLength} characters.");
        return Hasher.HashPassword("", password);
    }

    /// <summary>
    /// A missing hash matches nothing; a hash that merely needs rehashing still matches.
    /// </summary>
    public static bool Match(string? hash, string password) =>
        hash is not null && Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
