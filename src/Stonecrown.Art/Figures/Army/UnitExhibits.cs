namespace Stonecrown.Art;

internal sealed class UnitExhibits : IExhibitor
{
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

    private static IEnumerable<Exhibit> Clips(UnitFigure kind, AnimationGraph graph, float spacing) =>
        Posing.Strips($"{kind}Clips", () => UnitFigures.Build(kind, tier: 1), graph, spacing);
}
