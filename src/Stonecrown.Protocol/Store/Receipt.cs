namespace Stonecrown.Protocol;

public sealed record Receipt(string TransactionId, string PurchaseData, string Signature);
