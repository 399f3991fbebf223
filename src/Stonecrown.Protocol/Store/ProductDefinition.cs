/*
 * Ties one product key to its Google and iOS ids.
 */
namespace Stonecrown.Protocol.Store;

public sealed record ProductDefinition(string Key, string GoogleId, string IosId);
