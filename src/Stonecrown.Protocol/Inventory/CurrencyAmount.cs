/*
 * Pairs a currency key with an amount, for balances and rewards.
 */
namespace Stonecrown.Protocol.Inventory;

public sealed record CurrencyAmount(string Key, int Amount);
