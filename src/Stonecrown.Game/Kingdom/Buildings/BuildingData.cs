namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed record BuildingData(int[] StorageCapacities, float[] ProdPerSec, eCommodityType CommodityType, Dictionary<string, int>[] ResCost);
