using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy;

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

    /// <summary>The figures, or a spell's picture.</summary>
    public Node? Likeness { get; init; }

    /// <summary>Sets the figures down where the ghost is, to outlast it.</summary>
    public Node LeaveLikeness()
    {
        var likeness = Likeness!;
        likeness.SetParent(null);
        likeness.Position = Node.Position;
        likeness.AllInTree<MeshView>().ForEach(part => part.Highlight = Colour.White.WithAlpha(0.25f));
        return likeness;
    }

    public void SetFXScale(float scale)
    {
        foreach (var (emitter, masterScale) in ScaledFX)
        {
            emitter.Style = emitter.Style with { Size = (masterScale * scale, masterScale * scale) };
            emitter.Play();
        }
    }
}
