namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class MineResources : Component
{
    public float curProduction { get; set; }
}
