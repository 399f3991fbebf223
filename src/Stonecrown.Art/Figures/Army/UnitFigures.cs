using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Army;

/// <summary>
/// The bodies of the battle's units, standing on y = 0 and facing +z. All but the mana bomb have an <see cref="Animator"/> on the node
/// that is returned. Troops have the joints "Weapon" and "Shield", and the turret a "Head".
/// </summary>
public static class UnitFigures
{
    public const int Tiers = 4;

    /// <summary>The names of a siege tower's crew, each of whom has an animator.</summary>
    public const string LeftArcher = "LeftArcher", RightArcher = "RightArcher", TowerOgre = "TowerOgre";

    public static Node Build(UnitFigure kind, Allegiance side = Allegiance.Own, int tier = 0)
    {
        var (graph, scale) = kind switch
        {
            UnitFigure.Soldier => (TroopGraphs.Soldier, 1f),
            UnitFigure.Archer => (TroopGraphs.Archer, 1f),
            UnitFigure.Mage => (TroopGraphs.Mage, 1f),
            UnitFigure.Ogre => (TroopGraphs.Ogre, 1.5f),
            UnitFigure.Dwarf => (TroopGraphs.Dwarf, 1.05f),
            UnitFigure.Ballista => (MachineGraphs.Ballista, 1f),
            UnitFigure.SiegeTower => (MachineGraphs.SiegeTower, 1f),
            UnitFigure.Turret => (MachineGraphs.Turret, 1f),
            UnitFigure.JungleTotem or UnitFigure.IceTotem => (MachineGraphs.Totem, 1f),
            _ => ((AnimationGraph?)null, 1f),
        };
        var figure = RigOf(kind, side, tier).Build(kind.ToString(), graph, scale);
        if (kind == UnitFigure.SiegeTower)
        {
            Man(figure.Descendant("Frame")!, side, tier);
        }

        return figure;
    }

    /// <summary>Changes the colours and tier of a figure from <see cref="Build"/>, whose owner is only known after it has spawned.</summary>
    public static void Dress(Node figure, UnitFigure kind, Allegiance side, int tier)
    {
        RigOf(kind, side, tier).Dress(figure);
        if (kind == UnitFigure.SiegeTower)
        {
            Dress(figure.Descendant(LeftArcher)!, UnitFigure.Archer, side, tier);
            Dress(figure.Descendant(RightArcher)!, UnitFigure.Archer, side, tier);
            Dress(figure.Descendant(TowerOgre)!, UnitFigure.Ogre, side, tier);
        }
    }

    public static Node BallistaWreck() => new("BallistaWreck") { new MeshView(Meshes.Get("BallistaWreck", Machines.BallistaWreck)) };

    /// <summary>Also what a turret or a totem leaves.</summary>
    public static Node TowerWreck() => new("TowerWreck") { new MeshView(Meshes.Get("TowerWreck", Machines.TowerWreck)) };

    private static void Man(Node tower, Allegiance side, int tier)
    {
        foreach (var (name, x) in ((string, float)[])[(LeftArcher, -1.05f), (RightArcher, 1.05f)])
        {
            var archer = RigOf(UnitFigure.Archer, side, tier).Build(name, TroopGraphs.Archer, 0.85f);
            archer.LocalPosition = new(x, Machines.TowerTop, 0.5f);
            tower.Add(archer);
        }

        // The battle walks the ogre out along -z of its parent, so the bay faces backwards and the ogre turns round within it.
        var ogre = RigOf(UnitFigure.Ogre, side, tier).Build(TowerOgre, TroopGraphs.TowerOgre, 1.1f);
        (ogre.LocalPosition, ogre.LocalRotation) = (new(0f, Machines.TowerFloor, -1.1f), Quaternion.FromYaw(180f));
        var bay = new Node("Bay") { ogre };
        bay.LocalRotation = Quaternion.FromYaw(180f);
        tower.Add(bay);
    }

    private static Rig RigOf(UnitFigure kind, Allegiance side, int tier)
    {
        var livery = new Livery(side, Math.Clamp(tier, 0, Tiers - 1));
        return Rig.Get($"{kind}/{side}/{livery.Tier}", () => kind switch
        {
            UnitFigure.Soldier => Troops.Soldier(livery).Joints(),
            UnitFigure.Archer => Troops.Archer(livery).Joints(),
            UnitFigure.Mage => Troops.Mage(livery).Joints(),
            UnitFigure.Ogre => Troops.Ogre(livery).Joints(),
            UnitFigure.Dwarf => Troops.Dwarf(livery).Joints(),
            UnitFigure.Ballista => Machines.Ballista(livery),
            UnitFigure.SiegeTower => Machines.SiegeTower(livery),
            UnitFigure.Turret => Machines.Turret(livery),
            UnitFigure.ManaBomb => Relics.ManaBomb(livery),
            UnitFigure.JungleTotem => Relics.JungleTotem(livery),
            UnitFigure.IceTotem => Relics.IceTotem(livery),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        }, plainBelow: kind < UnitFigure.Ballista ? Rig.TroopsPlainBelow : 0f, bareBelow: kind < UnitFigure.Ballista ? Rig.TroopsBareBelow : 0f);
    }
}
