/*
 * Lists the kingdom's models as exhibits, grouped on named sheets. Exhibits joins the looks of
 * each building kind, the building sites, scenery, whole towns and portraits. Most entries hold a
 * function that builds the node on demand, so listing them does not build the models. Looks,
 * stages and tiers count from 0 in the code and from 1 in the labels.
 */
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Art.Kingdom;

public sealed class KingdomExhibits : IExhibitor
{
    /// <summary>
    /// Side lengths for which scaffolding and moving pads are shown; scaffolding gets an entry for
    /// each length at each stage.
    /// </summary>
    private static readonly int[] Footprints = [4, 8, 12];

    public IEnumerable<Exhibit> Exhibits() => [.. BuildingModels.Kinds.SelectMany(LooksOf), .. Sites(), .. Scenery(), .. Towns(), .. Portraits()];

    /// <summary>
    /// A kind with a single look goes by its bare name; otherwise look 0 is labelled 1, and so on.
    /// </summary>
    private static IEnumerable<Exhibit> LooksOf(BuildingKind kind) => Enumerable.Range(0, kind.Looks).Select(look =>
        new Exhibit(SheetOf(kind), kind.Looks == 1 ? kind.Name : $"{kind.Name} {look + 1}", () =>
            SparringGroups.Pictured(kind, look))
        { Seconds = 0.35f });

    /// <summary>
    /// The first match wins, so the order matters: a building with a footprint of 12 goes to the
    /// halls whatever its name, and the homes take the buildings that no earlier case claimed.
    /// </summary>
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
            .. Enumerable.Range(0, SiteModels.GrowthStages)
                .Select(stage => new Exhibit(sheet, $"Growing tree {stage + 1}", () => SiteModels.GrowingTree(stage))),
            new(sheet, "Anvil", SiteModels.Anvil),
            new(sheet, "Level flag 1", () => BuildingModels.LevelFlag(0)),
            new(sheet, "Level flag 10", () => BuildingModels.LevelFlag(9)),
            new(sheet, "Flagstone", SceneryModels.Flagstone),
            new(sheet, "Cobbles", SceneryModels.Cobbles),
        ];
    }

    /// <summary>
    /// One look may be filed under several names, and DistinctBy keeps the first. A statue has
    /// eight names for looks 0 to 3, so four portraits remain, named after the finishes.
    /// </summary>
    private static IEnumerable<Exhibit> Portraits() =>
        from kind in BuildingModels.Kinds
        from portrait in KingdomPack.PortraitsOf(kind).DistinctBy(portrait => portrait.Look)
        select new Exhibit("kingdom-portraits", Path.GetFileName(portrait.Name), () => Framed(portrait.Name)) { Size = new(160f, 128f) };

    /// <summary>
    /// Shows the picture by its catalogue name instead of building the model, so the name must be
    /// one that KingdomPack registers.
    /// </summary>
    private static Node Framed(string picture) => new Canvas { new Image(picture) { Anchor = Anchor.Fill, Margin = 8f } };

    /// <summary>Everything together, from about where the player looks.</summary>
    private static IEnumerable<Exhibit> Towns() => Enumerable.Range(0, SceneryModels.CastleStages).Select(tier =>
        new Exhibit("kingdom-towns", $"Level {tier * 3 + 1}", () => Town(tier)) { Yaw = -20f, Pitch = 40f, Size = new(900f, 560f) });

    /// <summary>
    /// A tier is three levels, so tier 2 asks for look 6, which is level 7.
    /// </summary>
    private static Node Town(int tier)
    {
        // The slab is 1 thick and lowered by 1, which puts its top at y 0, where Place stands the
        // models.
        var town = new Node("Town") { new MeshView(Meshes.Get("TownGreen", () => Shapes.Box(76f, 1f, 44f, Palette.Grass).Lift(-1f))) };
        (float X, float Z)[] plots =
        [
            (-10, -2), (0, -2), (-19, 12), (-31, -2), (-21, -2), (-31, -14), (10, -2), (20, -2), (30, -2), (19, 12), (-15, -14), (15, -14),
        ];
        // Zip pairs buildings with plots in order and stops at the shorter list, so a building
        // beyond the twelfth needs a new plot to appear.
        foreach (var (kind, plot) in BuildingModels.Kinds.Where(kind => kind.Family == BuildingFamily.Building).Zip(plots))
        {
            Place(SparringGroups.Pictured(kind, tier * 3), plot.X, plot.Z);
        }

        // These three take spots that the plots leave free, so check them before adding a plot.
        Place(SceneryModels.Castle(tier), 0f, 12f);
        Place(BuildingModels.Create("StatueDragon", tier), 0f, -14f);
        Place(BuildingModels.Create("TreeRound"), 30f, -14f);
        return town;

        void Place(Node model, float x, float z)
        {
            model.LocalPosition = new Vector3(x, 0f, z);
            town.Add(model);
        }
    }

    private static IEnumerable<Exhibit> Scenery()
    {
        const string sheet = "kingdom-scenery";
        Exhibit[] exhibits =
        [
            .. Enumerable.Range(0, SceneryModels.CastleStages)
                .Select(stage => new Exhibit(sheet, $"Castle {stage + 1}", () => SceneryModels.Castle(stage))),
            new(sheet, "Airship", SceneryModels.Airship) { Yaw = -110f, Pitch = 15f },
            new(sheet, "Gull", Birds.Gull) { Yaw = -150f },
        ];
        // The size is set on copies of the finished entries, which keep the yaw and pitch given
        // above.
        return exhibits.Select(exhibit => exhibit with { Size = new Vector2(512f) });
    }
}
