namespace Stonecrown.Art;

public sealed class KingdomExhibits : IExhibitor
{
    private static readonly int[] Footprints = [4, 8, 12];

    public IEnumerable<Exhibit> Exhibits() => [.. BuildingModels.Kinds.SelectMany(LooksOf), .. Sites(), .. Scenery()];

    private static IEnumerable<Exhibit> LooksOf(BuildingKind kind) => Enumerable.Range(0, kind.Looks).Select(look =>
        new Exhibit(SheetOf(kind), kind.Looks == 1 ? kind.Name : $"{kind.Name} {look + 1}", () => kind.Create(look)));

    private static string SheetOf(BuildingKind kind) => kind.Family switch
    {
        BuildingFamily.Building when kind.Footprint == 12 => "kingdom-halls",
        BuildingFamily.Building when kind.Name.EndsWith("Mine") => "kingdom-mines",
        BuildingFamily.Building when kind.Name.EndsWith("Storage") => "kingdom-storages",
        BuildingFamily.Building => "kingdom-homes",
        BuildingFamily.Harvestable or BuildingFamily.Rubble => "kingdom-harvestables",
        BuildingFamily.Statue => "kingdom-statues",
        _ => "kingdom-decorations",
    };

    private static IEnumerable<Exhibit> Sites()
    {
        const string sheet = "kingdom-sites";
        return
        [
            .. from size in Footprints
               from stage in Enumerable.Range(0, SiteModels.ScaffoldingStages)
               select new Exhibit(sheet, $"Scaffolding {size}x{size}, {stage + 1}", () => SiteModels.Scaffolding(size, stage)),
            .. Footprints.Select(size => new Exhibit(sheet, $"Moving pad {size}x{size}", () => SiteModels.MovingPad(size))),
            .. Enumerable.Range(0, SiteModels.GrowthStages).Select(stage => new Exhibit(sheet, $"Growing tree {stage + 1}", () => SiteModels.GrowingTree(stage))),
            new(sheet, "Anvil", SiteModels.Anvil),
            new(sheet, "Level flag 1", () => BuildingModels.LevelFlag(0)),
            new(sheet, "Level flag 10", () => BuildingModels.LevelFlag(9)),
            new(sheet, "Flagstone", SceneryModels.Flagstone),
            new(sheet, "Cobbles", SceneryModels.Cobbles),
        ];
    }

    private static IEnumerable<Exhibit> Scenery()
    {
        const string sheet = "kingdom-scenery";
        Exhibit[] exhibits =
        [
            .. Enumerable.Range(0, SceneryModels.CastleStages).Select(stage => new Exhibit(sheet, $"Castle {stage + 1}", () => SceneryModels.Castle(stage))),
            new(sheet, "Airship", SceneryModels.Airship) { Yaw = -110f, Pitch = 15f },
            new(sheet, "Gull", Birds.Gull) { Yaw = -150f },
        ];
        return exhibits.Select(exhibit => exhibit with { Size = new Vector2(512f) });
    }
}
