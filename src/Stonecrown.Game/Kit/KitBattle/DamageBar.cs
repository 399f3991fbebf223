using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The health bar over a building of the battle map.</summary>
public sealed class DamageBar : Component
{
    public ProgressBar slider { get; set; } = null!;

    /// <summary>The bar's whole panel, which vanishes when the building falls.</summary>
    public Widget panel { get; set; } = null!;
}
