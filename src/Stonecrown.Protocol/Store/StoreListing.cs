namespace Stonecrown.Protocol;

public sealed record StoreListing(string ProductId, string Title, decimal Price, string PriceText);
