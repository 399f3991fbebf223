namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The finishes that have been bought for a kind of statue.</summary>
public sealed class StatueMaterials
{
    public eBuilding type { get; set; } = eBuilding.StatueSoldier;

    public bool _bronzeBought { get; set; }

    public bool _silverBought { get; set; }

    public bool _goldBought { get; set; }

    /// <summary>Whether stone, bronze, silver or gold is the player's. Stone always is.</summary>
    public bool this[int material]
    {
        get => material switch { 1 => _bronzeBought, 2 => _silverBought, 3 => _goldBought, _ => true };
        set => (_bronzeBought, _silverBought, _goldBought) = (material == 1 ? value : this[1], material == 2 ? value : this[2], material == 3 ? value : this[3]);
    }
}
