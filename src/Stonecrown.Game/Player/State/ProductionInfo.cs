namespace Stonecrown.Game.Player.State;

/// <summary>What the buildings of one commodity add up to. <paramref name="Production"/> is per second, with the island bonus.</summary>
public readonly record struct ProductionInfo(int NumBuildingsMines, int NumBuildingsStorage, int Population, int Capacity, float Production);
