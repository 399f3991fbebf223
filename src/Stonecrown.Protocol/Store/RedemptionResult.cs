/*
 * Carries the outcome of a redemption: the rewards, and a status for which the constants give the
 * known values.
 */
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Protocol.Store;

public sealed record RedemptionResult(string Status, CurrencyAmount[] Rewards)
{
    public const string Valid = "ValidNotRedeemed";
    public const string AlreadyRedeemed = "InvalidRedeemed";
    public const string Forged = "InvalidVerificationFailed";
}
