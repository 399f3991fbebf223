using Stonecrown.Game.Kit;
using Node = Stonecrown.Engine.Node;

namespace Stonecrown.Scenes.Kit;

/// <summary>The kit's own base: its army drawn up on a green, and the roster that sends a party to the squad battle.</summary>
internal sealed class KitBaseScene : IContentPack
{
    /// <summary>What the kit's base starts with: a few of each of its twelve kinds, the heavy ones rarer.</summary>
    private static readonly int[] StartingArmy = [12, 10, 8, 8, 4, 6, 6, 4, 4, 2, 2, 1];

    private static readonly int[] PopulationWeights = [1, 1, 2, 2, 4, 2, 2, 3, 3, 5, 6, 8];

    public void Register(Catalogue catalogue) => catalogue.Add(KitScenes.Base, new SceneRecipe(Build));

    /// <summary>The carry-over record outlives the base, so that the battle finds it and brings it back; a base reached again keeps the one it has.</summary>
    private static IEnumerable<Node> Build()
    {
        var roster = NewRoster();
        var kitBase = new KitBase { StartingArmy = StartingArmy, PopulationWeights = PopulationWeights, StartingGold = 600, StartingMana = 40, Roster = roster };
        return
        [
            new Node("Relay") { new Relay() },
            SoundPlayers.Base(),
            new Node("Stats") { new Stats { Order = -100 } },
            new Node("KitBase") { kitBase },
            .. Scene.Find("TransData") is null ? [Record()] : Array.Empty<Node>(),
            Backdrop(),
            StatusLine(),
            Purse(kitBase),
            .. RosterView(roster),
        ];
    }

    /// <summary>What the kingdom's buildings yield to the squads that attack them, and whether in gold or mana.</summary>
    private static Node Record()
    {
        var record = new TransData();
        foreach (var (kind, value, gold) in new (eBuilding, int, bool)[]
        {
            (eBuilding.BuildersHome, 80, true), (eBuilding.DwarvesHome, 70, true), (eBuilding.MagesGuild, 90, false), (eBuilding.StoneMine, 60, true),
            (eBuilding.GoldMine, 120, true), (eBuilding.ManaMine, 100, false), (eBuilding.StoneStorage, 50, true), (eBuilding.GoldStorage, 110, true),
            (eBuilding.ManaStorage, 95, false), (eBuilding.SoldiersTraining, 75, true),
        })
        {
            record.BuildingValues[(int)kind] = value;
            record.BuildingGoldBased[(int)kind] = gold;
        }

        var node = new Node("TransData") { record };
        node.OutlivesScenes = true;
        return node;
    }

    private static Node Backdrop()
    {
        var rig = new Node("MainCamera") { new Camera { Far = 400f, FieldOfView = 38f, Background = Lighting.Day.Sky }, new SoundListener() };
        rig.Tag = Camera.MainTag;
        rig.LocalPosition = new Vector3(0f, 14f, -26f);
        rig.LocalRotation = Quaternion.Facing(new Vector3(0f, 1.5f, 0f) - rig.LocalPosition);
        var ranks = KitBattleTemplates.Units.Select((unit, i) =>
            UnitFigures.Build(unit.Figure, Allegiance.Own, unit.Tier).At((i % 6 - 2.5f) * 3.2f, 0f, i / 6 * 3.5f - 1f, 180f));
        return new Node("Backdrop")
        {
            rig,
            new Node("Atmosphere") { new Atmosphere(Lighting.Day) },
            new Node("Green") { new MeshView(Meshes.Get("KitBase/Green", () => Model.Of(Shapes.Disc(30f, Palette.Grass, 24), Shapes.Disc(34f, Palette.Sand, 24).Lift(-0.2f)))) },
            new Node("Scenery").Holding(Enumerable.Range(0, 14).Select(i => new Node("Tree") { new MeshView(Meshes.Get("KitBase/Tree" + i % 4, () => Stonecrown.Art.Kit.Pine(i % 4))) }
                .At(MathF.Cos(i * 0.45f + 0.3f) * 24f, 0f, MathF.Sin(i * 0.45f + 0.3f) * 12f + 16f))),
            new Node("Army").Holding(ranks),
        };
    }

    private static Node StatusLine()
    {
        var text = new Label(Theme.Body, "") { Name = "StatusText" };
        var box = new Stack { text }.Boxed(Theme.Parchment).Padded(10f).Anchored(Anchor.Top, 0f, -16f).Named("StatusBox").Hidden();
        return new Node("StatusMsg") { new Messenger { ImgMessagesBg = box, TxtMessages = text }, new Canvas(SortOrders.Toast) { box } };
    }

    private static Canvas Purse(KitBase kitBase) => new(SortOrders.OverPanels)
    {
        new Row(spacing: 18f)
        {
            new Row { new Icon("Gold", 34f), (kitBase.GoldLb = new Label(Theme.Number, "0")) },
            new Row { new Icon("Mana", 34f), (kitBase.ManaLb = new Label(Theme.Number, "0")) },
            new Row { new Icon("Army", 34f), (kitBase.PopulationLb = new Label(Theme.Number, "0")) },
        }.Boxed(Theme.Plate).Padded(10f).Anchored(Anchor.TopLeft, 20f, -16f).Named("KitPurse"),
    };

    private static UnitsPanel NewRoster() => KitUnitRows.Equip(new UnitsPanel());

    /// <summary>
    /// The roster opens with the base. Closing it, by its button or Escape, shows the army on its green; the corner's buttons open it
    /// again and leave, and Escape there leaves.
    /// </summary>
    private static IEnumerable<Node> RosterView(UnitsPanel roster)
    {
        Widget? corner = null;
        Panel? panel = null;
        void Show(bool roster) => (panel!.Active, corner!.Active) = (roster, !roster);
        panel = RosterPanel(roster, () => Show(roster: false));
        var party = new TextButton(null, Theme.Blue, () => Show(roster: true), "Army") { Text = "Party" }.Named("OpenRoster");
        var leave = new TextButton(null, Theme.Red, WorldsApart.Leave, "Back") { Text = "Leave", AnswersEscape = true }.Named("Leave");

        // The corner stands under the roster's window, so it shows only while the window is closed.
        corner = new Row(spacing: 12f) { party, leave }.Anchored(Anchor.BottomRight, -20f, 16f).Named("KitBaseCorner").Hidden();
        return [new Canvas(SortOrders.Hud) { corner }, panel];
    }

    private static Panel RosterPanel(UnitsPanel roster, Action close)
    {
        var start = new TextButton(null, Theme.Orange, roster.LoadMultiplayer0, "Battle") { Text = $"Launch for {UnitsPanel.LaunchPrice} gold" }.Named("Launch");
        var all = new TextButton(null, Theme.Blue, roster.CommitAllUnits, "Army") { Text = "All units" }.Named("CommitAll");
        (roster.startBt, roster.commitAllBt) = (start, all);
        roster.loadingLb = new Label(Theme.Heading, "Loading the battle...").Named("Loading").Hidden();
        var rows = KitUnitRows.Grid(roster, "At home", "Party");
        return KitBattleHud.Titled(new Panel(null, close, width: 980f)
        {
            roster,
            new Label(Theme.Heading, "Choose the party that goes to the squad battle."),
            rows,
            new Row(spacing: 16f) { all, start, roster.loadingLb },
        }, "Squad battle").Named("KitRoster");
    }
}
