namespace Stonecrown.Protocol.Store;

/// <param name="Key">The catalogue key of the product that the receipt is for.</param>
public sealed record Redemption(string Key, string PurchaseData, string Signature);
