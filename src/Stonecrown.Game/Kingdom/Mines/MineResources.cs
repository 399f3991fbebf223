namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class MineResources : Component
{
    public float curProduction { get; set; }

    /// <summary>It waits to be collected, and the storage has room.</summary>
    public bool ShowsCollectBubble => false;
}
