using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom;

/// <summary>The troops at practice. A group stands at the training ground's origin, beside its level model.</summary>
public static class SparringGroups
{
    public const int Tiers = 4;

    private const float FigureScale = 0.62f;

    public static Node Create(int tier)
    {
        Node[] bouts = tier switch
        {
            0 => [Pair(UnitFigure.Soldier, UnitFigure.Soldier, tier, row: 0)],
            1 => [Pair(UnitFigure.Soldier, UnitFigure.Dwarf, tier, row: 0)],
            2 => [Pair(UnitFigure.Soldier, UnitFigure.Soldier, tier, row: -1), Pair(UnitFigure.Dwarf, UnitFigure.Dwarf, tier, row: 1)],
            _ => [Pair(UnitFigure.Dwarf, UnitFigure.Soldier, tier, row: -1), Pair(UnitFigure.Soldier, UnitFigure.Ogre, tier, row: 1)],
        };
        return new Node($"SparringGroup{tier}") { bouts };
    }

    /// <summary>A kind's model as menus show it, which for the training ground includes those who train there.</summary>
    internal static Node Pictured(BuildingKind kind, int look)
    {
        var model = kind.Create(look);
        if (kind.Name == "SoldiersTraining")
        {
            model.Add(Create(new Grade(look + 1).Tier));
        }

        return model;
    }

    private static Node Pair(UnitFigure left, UnitFigure right, int tier, int row)
    {
        Node first = Fighter(left, Allegiance.Own, tier, -1f), second = Fighter(right, Allegiance.Enemy, tier, 1f);

        // Each pair keeps its own time, so that two of them never move as one.
        var pair = new Node("Pair") { first, second, new Bout(first.Require<Animator>(), second.Require<Animator>(), 1.5f + 0.2f * row) };
        pair.LocalPosition = new Vector3(0.6f * row, 0.1f, -1f + 1.4f * row);
        pair.LocalScale = new Vector3(FigureScale);
        return pair;
    }

    private static Node Fighter(UnitFigure kind, Allegiance colours, int tier, float side)
    {
        var figure = UnitFigures.Build(kind, colours, tier);
        figure.LocalPosition = new Vector3(1.5f * figure.LocalScale.X * side, 0f, 0f);
        figure.LocalRotation = Quaternion.FromYaw(-90f * side);
        return figure;
    }
}
