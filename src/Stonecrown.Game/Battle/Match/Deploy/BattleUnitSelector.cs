namespace Stonecrown.Game;

/// <summary>The root of a ghost: the likeness of a card's squad or spell while it is being placed.</summary>
public sealed class BattleUnitSelector : Component
{
    /// <summary>A player is still holding this unit.</summary>
    public bool IsSelected { get; set; }

    public eBattleUnit BattleUnitType { get; init; }

    /// <summary>The yaw for a player on the left.</summary>
    public float PlacementRotation { get; init; } = 90f;

    /// <summary>Effects that show how far a spell reaches.</summary>
    public IReadOnlyList<ScaledPlacementFX> ScaledFX { get; init; } = [];

    public BattleUnitCollider Collider => Node.GetInTree<BattleUnitCollider>(includeInactive: true)!;

    public void SetFXScale(float scale)
    {
        foreach (var (emitter, masterScale) in ScaledFX)
        {
            emitter.Style = emitter.Style with { Size = (masterScale * scale, masterScale * scale) };
            emitter.Play();
        }
    }
}
