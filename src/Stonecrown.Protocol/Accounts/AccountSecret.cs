/*
 * Pairs an account id with its secret, which its text omits.
 */
namespace Stonecrown.Protocol.Accounts;

public sealed record AccountSecret(string Id, string Secret)
{
    public override string ToString() => $"Secret of {Id}";
}
