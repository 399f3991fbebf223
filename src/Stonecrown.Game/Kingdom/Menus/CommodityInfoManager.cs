namespace Stonecrown.Game;

/// <summary>The panel about one resource's mines and stores.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CommodityInfoManager : Component
{
    public void SetCommodityType(eCommodityType curCommodityType) { }
}
