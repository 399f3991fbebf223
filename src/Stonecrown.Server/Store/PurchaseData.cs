namespace Stonecrown.Server.Store;

/// <summary>What a receipt's signature vouches for. Naming the buyer makes a copied receipt worthless.</summary>
internal sealed record PurchaseData(string OrderId, string ProductId, string AccountId);
