/*
 * Tells whether the product with this key can be had.
 */
namespace Stonecrown.Protocol.Store;

public sealed record ProductAvailability(string Key, bool Available);
