/*
 * Registers a placement ghost for each valid card and for the dragon's attack. Ghost works out
 * from the card's data whether it is thrown or stands in formation, then joins a marker, a
 * collider and a likeness under one node. Formation supplies the likeness, as figures or as a
 * floating picture. The animator, marker and meshes are shared with BattleUnitCollider, which can
 * then show whether the spot is allowed.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Deploy;

/// <summary>The ghost of every card: its figures in formation over their footprint, or the reach of what is thrown.</summary>
internal sealed class GhostTemplates : IContentPack
{
    /// <summary>
    /// The hovering clip finds its node by this name, so both use the one constant.
    /// </summary>
    private const string Likeness = "Likeness";

    /// <summary>A ghost stands on the ground where it may be placed, and hovers where it may not.</summary>
    private static readonly AnimationGraph Hovering = new AnimationGraph()
        .State("Refused", Clip.Loop(0.9f).Move(Likeness, (0f, 0f, 0.9f, 0f), (0.45f, 0f, 1.4f, 0f), (0.9f, 0f, 0.9f, 0f)))
        .State("Placeable", Clip.Rest)
        .When("Refused", "Placeable", ghost => ghost.GetBool("Placeable"), fade: 0.08f)
        .When("Placeable", "Refused", ghost => !ghost.GetBool("Placeable"), fade: 0.08f);

    public void Register(Catalogue catalogue)
    {
        // Add returns a new collection here, so the dragon's attack gets a ghost without joining
        // the list of valid cards.
        foreach (var card in BattleUnitInfo.ValidUnitTypes.Add(eBattleUnit.DragonAttack))
        {
            // The card's data is looked up when the ghost is built, so it need not be loaded at
            // registration; a card without data would fail at that point.
            catalogue.AddTemplate(BattleUnitManager.GhostFolder + card, () => Ghost(BattleUnitDataManager.GetBattleUnitData(card)!));
        }
    }

    private static Node Ghost(BattleUnitData row)
    {
        var isThrown = row.Type.IsSpell() || row.Type is eBattleUnit.ManaBomb or eBattleUnit.DragonAttack;
        // Room round the outermost figures, wider for bigger units.
        var margin = row.Type.IsHeavy() ? 7f : row.Type == eBattleUnit.OgreUnit ? 5.5f : 4f;
        // Z counts files across x and X counts ranks along z. With X = 2, Z = 3, a spacing of 2
        // and a margin of 4, the footprint is 8 by 6; a single unit gets the margin alone.
        var footprint = new Vector2(row.SpawnQuantityZ - 1, row.SpawnQuantityX - 1) * row.SpawnSpacing + new Vector2(margin);
        // A thrown card shows its damage radius, but at least 2.5, so a radius of 1 is still drawn
        // at 2.5.
        var marker = isThrown ? PlacementMarks.Target(MathF.Max(row.DamageRadius, 2.5f)) : PlacementMarks.Footprint(footprint);
        var likeness = new Node(Likeness) { Formation(row) };
        var animator = new Animator(Hovering);
        // Held as an array because the selector and the nodes below must use the same effects; a
        // lazy query would make a second set.
        ScaledPlacementFX[] reach = row.Type.IsSpell()
            ? [.. new[] { PlacementMarks.Reach, PlacementMarks.Ripples }.Select(style => new ScaledPlacementFX(new(style) { PlaysWhenShown = false }))]
            : [];
        // The collider is 4 high and raised by 2, so its base rests on the ground. The meshes are
        // gathered from the likeness at once, which therefore must already hold its formation.
        return new Node
        {
            new BattleUnitSelector { BattleUnitType = row.Type, IsSelected = true, ScaledFX = reach, Likeness = likeness },
            animator,
            likeness,
            reach.Select(effect => new Node("Reach") { effect.particleSystem }),
            new Node("Footprint")
            {
                marker,
                new Collider(footprint.AtHeight(4f), new Vector3(0f, 2f, 0f)),
                new BattleUnitCollider
                {
                    _bOnlyAllowInPlayerArea = !isThrown,
                    _bOnlyAllowInAreaExcludingEnemyWall = row.Type == eBattleUnit.DragonAttack,
                    _battleUnitstate = marker,
                    _placementIndicatorAnim = animator,
                    Figures = likeness.AllInTree<MeshView>(includeInactive: true),
                },
            },
        };
    }

    private static IEnumerable<Node> Formation(BattleUnitData row)
    {
        // The figure's name is the prefab's without Unit, so OgreUnit is sought as Ogre. A name
        // with no such figure falls back to the card's picture, 1.5 above the ground.
        if (!Enum.TryParse<UnitFigure>(row.SpawnPrefab.ToString().Replace("Unit", ""), out var figure))
        {
            var picture = new Icon($"Prefabs/BattleUnits/GUI/UpgradeLevels/{row.Type}", 56f);
            return [new WorldCanvas { picture }.At(0f, 1.5f, 0f)];
        }

        // Subtracting half the count centres the formation: three files at a spacing of 2 stand at
        // -2, 0 and 2. The query is lazy and builds new figures each time it is run through.
        return from rank in Enumerable.Range(0, row.SpawnQuantityX)
               from file in Enumerable.Range(0, row.SpawnQuantityZ)
               let place = new Vector2(file - (row.SpawnQuantityZ - 1) / 2f, rank - (row.SpawnQuantityX - 1) / 2f) * row.SpawnSpacing
               select UnitFigures.Build(figure).At(place.X, 0f, place.Y);
    }
}
