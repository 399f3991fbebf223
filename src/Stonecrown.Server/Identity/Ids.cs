/*
 * Makes random ids: 16 bytes, written as 32 lowercase hex digits.
 */
using System.Security.Cryptography;

namespace Stonecrown.Server.Identity;

internal static class Ids
{
    public const int Bytes = 16;

    public static string New() => RandomNumberGenerator.GetHexString(2 * Bytes, lowercase: true);
}
