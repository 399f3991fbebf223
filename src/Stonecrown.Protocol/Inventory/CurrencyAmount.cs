namespace Stonecrown.Protocol;

public sealed record CurrencyAmount(string Key, int Amount);
