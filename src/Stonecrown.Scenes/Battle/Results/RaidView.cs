using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>A raid's loot: the bars under the two players' panels, and the stream of it from one camp to the other.</summary>
internal static class RaidView
{
    /// <summary>Hangs each side's bars under its panel.</summary>
    public static void AddGauges(PVPGameManager match, Widget own, Widget theirs)
    {
        var (stone, gold) = (match.StoneGauge, match.GoldGauge) = (Gauge(Theme.Silver, "Stone"), Gauge(Theme.Gold, "Gold"));
        own.Add(match.m_RaidLeftPlayerUI = Plate("RAID_YOUR_STORES", stone.Raided, gold.Raided).Floating(Anchor.BottomLeft, y: -122f));
        theirs.Add(match.m_RaidRightPlayerUI = Plate("RAID_LOOT_LEFT", stone.Raidable, gold.Raidable).Floating(Anchor.BottomRight, y: -122f));
    }

    public static IEnumerable<Node> Build(PVPGameManager match) =>
    [
        new Node("StoneRaidStream").With(match.m_stoneRaidPfx = Stream("RaidStone", Palette.Stone)).At(110f, 4f, 50f),
        new Node("GoldRaidStream").With(match.m_goldRaidPfx = Stream("RaidGold", Palette.Gold)).At(110f, 4f, 72f),
        new Canvas(SortOrders.Hud + 1)
        {
            (match.m_dragonEgg = new Row { new Icon("Egg", 48f), new Text("RAID_DRAGON_WON", Theme.Title) }
                .Boxed(Theme.Plate).Padded(22f, 10f).Anchored(Anchor.Bottom, y: 16f).Hidden()),
        },
    ];

    private static RaidGauge Gauge(BoxStyle colour, string icon)
    {
        var (stores, full) = (new Bar(colour, 24f, icon), new Icon("Warning", 26f).Floating(Anchor.Right, 6f).Hidden());
        return new RaidGauge(stores.Holding(full), full, new Bar(colour, 24f, icon));
    }

    private static Widget Plate(string key, Widget stone, Widget gold) => new Column(spacing: 6f) { new Text(key, Theme.Caption), stone, gold }
        .Boxed(Theme.Plate).Padded(14f, 8f).Sized(200f, 112f).Named(key).Hidden();

    private static ParticleEmitter Stream(string name, Colour colour) => new(new ParticleStyle(Meshes.Get(name, () => Shapes.Ball(0.6f, colour, 5, 3)))
    {
        Rate = 14f,
        Lifetime = (1.9f, 2f),
        Speed = (52f, 54f),
        Direction = Vector3.Normalize(new(-46f, 26f, 0f)),
        Spread = 3f,
        Acceleration = new Vector3(0f, -27f, 0f),
        Spin = 300f,
    })
    { PlaysWhenShown = false };
}
