namespace Stonecrown.Game;

/// <summary>The finishes that have been bought for a kind of statue.</summary>
public sealed class StatueMaterials
{
    public eBuilding type { get; set; } = eBuilding.StatueSoldier;

    public bool _bronzeBought { get; set; }

    public bool _silverBought { get; set; }

    public bool _goldBought { get; set; }
}
