namespace Stonecrown.Protocol;

public sealed record ProductDefinition(string Key, string GoogleId, string IosId);
