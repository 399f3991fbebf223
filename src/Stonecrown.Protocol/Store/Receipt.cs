/*
 * Holds a purchase's data and signature together with its transaction id.
 */
namespace Stonecrown.Protocol.Store;

public sealed record Receipt(string TransactionId, string PurchaseData, string Signature);
