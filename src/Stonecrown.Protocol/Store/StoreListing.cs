/*
 * Describes a product for display, its price both as number and text.
 */
namespace Stonecrown.Protocol.Store;

public sealed record StoreListing(string ProductId, string Title, decimal Price, string PriceText);
