/*
 * Lists the pictures by which the army's figures can be looked over: every unit in each tier and
 * side, the wrecks, strips of the animation clips, and a scene with both armies. Each entry holds
 * a function that builds its nodes, so listing them builds no figures by itself. Muster lays out
 * the scene and leaves the placing of each unit to Mustered. Much here compares UnitFigure values
 * by order, with the troops standing before Ballista and the machines and relics from there on.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Army;

internal sealed class UnitExhibits : IExhibitor
{
    /// <summary>
    /// The mana bomb has no graph and so no strip, and one strip serves both totems because they
    /// share theirs.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. from kind in Enum.GetValues<UnitFigure>()
           from side in Enum.GetValues<Allegiance>()
           from tier in Enumerable.Range(0, UnitFigures.Tiers)
           let sheet = kind < UnitFigure.Ballista ? "Troops" : "Machines"
           select new Exhibit(sheet, $"{kind} {tier + 1}, {side}", () => UnitFigures.Build(kind, side, tier).Posed())
           {
               Yaw = side == Allegiance.Own ? 205f : 115f,
               Pitch = 22f,
           },
        new("Machines", "Ballista wreck", UnitFigures.BallistaWreck),
        new("Machines", "Tower wreck", UnitFigures.TowerWreck),
        new("Muster", "Both armies from the battle camera", Muster) { Size = new(1280f, 720f), Seconds = 0.5f },
        .. Clips(UnitFigure.Soldier, TroopGraphs.Soldier, 4.2f),
        .. Clips(UnitFigure.Archer, TroopGraphs.Archer, 4.2f),
        .. Clips(UnitFigure.Mage, TroopGraphs.Mage, 4.5f),
        .. Clips(UnitFigure.Ogre, TroopGraphs.Ogre, 7f),
        .. Clips(UnitFigure.Dwarf, TroopGraphs.Dwarf, 4.2f),
        .. Clips(UnitFigure.Ballista, MachineGraphs.Ballista, 9f),
        .. Clips(UnitFigure.SiegeTower, MachineGraphs.SiegeTower, 9f),
        .. Clips(UnitFigure.Turret, MachineGraphs.Turret, 7f),
        .. Clips(UnitFigure.JungleTotem, MachineGraphs.Totem, 6f),
    ];

    private static Node Muster()
    {
        // Pitched down 27 degrees from a height of 28, the view meets the ground about 55 ahead,
        // which is the middle of the field.
        var camera = new Node("Camera") { new Camera { FieldOfView = 45f } };
        (camera.LocalPosition, camera.LocalAngles) = (new(0f, 28f, -55f), new(27f, 0f, 0f));
        // The arm for ogres has to come first, since they also rank below Ballista and would
        // otherwise number 8.
        return new Node("Muster")
        {
            camera,
            new MeshView(Meshes.Get("MusterGround", () => Shapes.Disc(200f, Palette.Grass))),
            from side in Enum.GetValues<Allegiance>()
            from kind in Enum.GetValues<UnitFigure>()
            from place in Enumerable.Range(0, kind switch { UnitFigure.Ogre => 3, < UnitFigure.Ballista => 8, _ => 1 })
            select Mustered(kind, side, place),
        };
    }

    private static Node Mustered(UnitFigure kind, Allegiance side, int place)
    {
        // One side stands at negative x facing +x, the other is its mirror image.
        var forwards = side == Allegiance.Own ? 1f : -1f;
        // Troops form a rank for each kind, from 3 behind the centre line for soldiers to 23 for
        // dwarfs, and spread along z from -14. Machines and relics stand in a single file at z =
        // 16, 7 apart.
        var (back, across) = kind < UnitFigure.Ballista
            ? (3f + (int)kind * 5f, place * (kind == UnitFigure.Ogre ? 7f : 2.6f) - 14f)
            : (4f + (kind - UnitFigure.Ballista) * 7f, 16f);
        // A rank of eight shows each tier twice, and a unit that stands alone gets tier 0.
        var unit = UnitFigures.Build(kind, side, place % UnitFigures.Tiers);
        (unit.LocalPosition, unit.LocalRotation) = (new(-back * forwards, 0f, across), Quaternion.FromYaw(90f * forwards));
        // The mana bomb has no animator, hence the null check.
        unit.Get<Animator>()?.Set(place % 2 == 0 ? "IsWalking" : "IsAttacking", true);
        return unit;
    }

    private static IEnumerable<Exhibit> Clips(UnitFigure kind, AnimationGraph graph, float spacing) =>
        Posing.Strips($"{kind}Clips", () => UnitFigures.Build(kind, tier: 1), graph, spacing);
}
