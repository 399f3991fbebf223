/*
 * Builds the art's figures and checks them in two ways. The animation tests add a figure to the
 * scene, set its animator's parameters as a battle would, run the world for a while and look at
 * the state or at where a part ended up. The mesh tests need no running world: they walk a
 * figure's MeshViews and follow each mesh's Coarser link to its plainer levels. PlainFigures lists
 * the figures for the bounds test, and MeshesOf gives the meshes that the dressing test compares.
 */
using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Art.Tests;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has a world of its own, which
    /// Dispose ends. Running it is what moves the animators of figures in the scene forward.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(UnitFigure.Soldier, "IsWalking", 0, "Walk")]
    [InlineData(UnitFigure.Soldier, "IsAttacking", 1, "Attack2")]
    [InlineData(UnitFigure.Archer, "IsDead", 0, "Death")]
    [InlineData(UnitFigure.Ogre, "IsDead", 1, "Death2")]
    [InlineData(UnitFigure.Mage, "GameWon", 1, "Celebrate2")]
    [InlineData(UnitFigure.Archer, "GameLost", 0, "Lose")]
    [InlineData(UnitFigure.Dwarf, "IsBeingShot", 0, "Defend")]
    [InlineData(UnitFigure.Ballista, "IsAttacking", 1, "Attack")]
    [InlineData(UnitFigure.SiegeTower, "IsDead", 1, "Death")]
    public void A_unit_settles_in_the_state_that_the_battle_asks_for(UnitFigure kind, string parameter, int variant, string state)
    {
        var animator = Scene.Add(UnitFigures.Build(kind)).Require<Animator>();
        // The variant chooses between versions of a state where the figure has them: with 1 the
        // soldier plays Attack2, but the ballista still plays Attack.
        animator.Set("Idx", variant);
        animator.Set(parameter, true);
        _world.Run(3f);

        Assert.Equal(state, animator.State);
        // Progress beyond 1 means that the state has played through once. A transition that kept
        // firing into its own state would set it back each time, though the state's name would
        // still match.
        Assert.True(animator.Progress > 1f, "The state must not keep restarting.");
    }

    [Fact]
    public void A_swing_follows_through_after_the_blow_and_the_dead_do_not_cheer()
    {
        var animator = Scene.Add(UnitFigures.Build(UnitFigure.Soldier)).Require<Animator>();
        animator.Set("IsAttacking", true);
        _world.Run(0.5f);
        // The flag drops at 0.5 seconds. The swing must still be playing at 0.7 and be over by
        // 1.0, so clearing the flag may not cut it short.
        animator.Set("IsAttacking", false);
        _world.Run(0.2f);
        Assert.Equal("Attack", animator.State);
        _world.Run(0.3f);
        Assert.Equal("Idle", animator.State);

        // Both flags are up at once, so the outcome shows which of the two transitions wins.
        animator.Set("IsDead", true);
        animator.Set("GameWon", true);
        _world.Run(1f);
        Assert.Equal("Death", animator.State);
    }

    [Fact]
    public void Dressing_a_tower_gives_it_and_its_crew_the_meshes_that_the_other_side_shares()
    {
        var tower = UnitFigures.Build(UnitFigure.SiegeTower);
        var enemy = MeshesOf(UnitFigures.Build(UnitFigure.SiegeTower, Allegiance.Enemy, 2));
        // The two sides must start with no mesh in common, or the comparison after dressing would
        // prove little.
        Assert.Empty(MeshesOf(tower).Intersect(enemy));

        UnitFigures.Dress(tower, UnitFigure.SiegeTower, Allegiance.Enemy, 2);
        // Compares the lists in tree order, so each part, crew included, must have got the mesh of
        // the same part on the enemy's tower.
        Assert.Equal(enemy, MeshesOf(tower));
    }

    [Fact]
    public void The_turret_aims_and_the_ogre_steps_out_where_the_battle_sends_them()
    {
        var turret = Scene.Add(UnitFigures.Build(UnitFigure.Turret));
        turret.Descendant("Head")!.Angles = new(0f, 90f + 90f, -90f);
        // A component above 0.99 leaves about 8 degrees of tilt, so the barrel points along X and
        // is not rolled over.
        Assert.True(turret.Descendant("Barrel") is { Forward.X: > 0.99f, Up.Y: > 0.99f });

        var ogre = Scene.Add(UnitFigures.Build(UnitFigure.SiegeTower)).Descendant(UnitFigures.TowerOgre)!;
        var inside = ogre.Position.Z;
        // One unit back in the ogre's local space must come out as one unit forward in the world,
        // as the space it stands in is turned half round.
        ogre.LocalPosition -= Vector3.UnitZ;
        Assert.Equal(inside + 1f, ogre.Position.Z, 0.01f);
        Assert.True(ogre.Forward.Z > 0.99f);
    }

    [Fact]
    public void A_dragon_breathes_towards_its_target_when_the_first_fireball_leaves()
    {
        var dragon = Scene.Add(DragonFigures.Build(DragonAge.Adult));
        var (animator, mouth) = (dragon.Require<Animator>(), dragon.Descendant(DragonFigures.Mouth)!);
        // XAxis steers the breath sideways: at 1 the mouth has to be more than one unit along X by
        // the time checked below.
        animator.Set("XAxis", 1f);
        animator.Set("IsAttacking", true);
        _world.Run(0.95f);
        Assert.Equal("Breathe", animator.State);
        Assert.True(mouth.Position.X > 1f);

        animator.Set("IsAttacking", false);
        _world.Run(0.5f);
        Assert.Equal("Idle", animator.State);
    }

    /// <summary>
    /// Everything that is drawn plainly while small: troops of every side and tier, the kingdom's people, the dragons, and the
    /// arrows and mages' bolts in flight.
    /// </summary>
    public static TheoryData<string> Crowds => [.. PlainFigures().Select(figure => figure.Name)];

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_plain_part_fills_the_bounds_of_its_full_part_with_fewer_triangles(string name)
    {
        // The case carries only a name, so the figure is looked up by it and built here.
        var figure = PlainFigures().First(figure => figure.Name == name).Build();
        var views = figure.AllInTree<MeshView>();
        foreach (var view in views)
        {
            // Each plainer level against the full part, and against the level it stands in for.
            var full = view.Mesh.Bounds;
            // One hundredth of the full part's diagonal: a part of 3 by 4 by 0 has a diagonal of 5
            // and may spill by 0.05.
            var slack = new Vector3(full.Size.Length() * 0.01f);
            // Starting from infinity lets the first plainer level pass at any threshold; after
            // that each must be lower than the last. A mesh without a plainer level skips the
            // loop.
            for (var (finer, below) = (view.Mesh, float.PositiveInfinity); finer.Coarser is { } plain; finer = plain.Mesh)
            {
                var fewer = plain.Mesh.Bounds;
                Assert.True(plain.Mesh.TriangleCount < finer.TriangleCount, $"{view.Node.Name} is no plainer.");
                Assert.True(plain.BelowPixels < below, $"{view.Node.Name}'s plainer level is drawn sooner than the one it stands for.");
                Assert.True(Vector3.LessThanOrEqualAll(full.Min - slack, fewer.Min) && Vector3.LessThanOrEqualAll(fewer.Max, full.Max + slack),
                    $"{view.Node.Name} spills out of its bounds: {fewer} against {full}.");
                // Along each axis a plainer level keeps at least three quarters of the full size,
                // so 4 units may become 3 but not 2.9.
                Assert.True(Vector3.GreaterThanOrEqualAll(fewer.Size, full.Size * 0.75f), $"{view.Node.Name} shrinks: {fewer} against {full}.");
                below = plain.BelowPixels;
            }
        }

        // The plain recipe reaches the whole figure, not a part or two.
        var plainly = views.Sum(view => view.Mesh.ForPixels(0f).TriangleCount);
        // Zero pixels asks for the barest level. A figure of 1,000 triangles must come below 900,
        // which one simplified part among many would hardly reach.
        Assert.True(plainly < views.Sum(view => view.Mesh.TriangleCount) * 0.9f, $"{name} is only {plainly} triangles plainly.");
    }

    [Theory]
    [InlineData(UnitFigure.Soldier, 1f)]
    [InlineData(UnitFigure.Archer, 0.85f)]
    [InlineData(UnitFigure.Mage, 1f)]
    [InlineData(UnitFigure.Dwarf, 1.05f)]
    [InlineData(UnitFigure.Ogre, 1.5f)]
    public void A_troop_is_bare_in_the_battle_overview_plain_nearer_and_full_at_the_closest_zoom(UnitFigure kind, float scale)
    {
        // The overview shows 8 to about 19 pixels to a unit, from the far side of the field to the near one (12 at its middle, a
        // swinging part's bounds up to half as much again); the closest zoom about 36; and between the two, a troop about 80
        // pixels high (24 a unit) is drawn plainly.
        var views = UnitFigures.Build(kind, Allegiance.Enemy, 1).AllInTree<MeshView>().Where(view => view.Mesh.Coarser is not null).ToList();
        // At least one part needs two plainer levels, or plain and barest below would be the same
        // mesh throughout.
        Assert.Contains(views, view => view.Mesh.Coarser!.Mesh.Coarser is not null);
        foreach (var view in views)
        {
            // The part across, in units of the troop's model, which is drawn scale times as large as a unit of the field.
            var across = view.Mesh.Bounds.Size.Length();
            var (plain, barest) = (view.Mesh.Coarser!.Mesh, view.Mesh.ForPixels(0f));
            // The ogre's scale makes the two demands clash: 12 * 1.5 * 1.5 is 27 pixels to a model
            // unit, above the 24 at which the plain level is expected. The next largest, the
            // dwarf, reaches only 18.9.
            if (kind != UnitFigure.Ogre)
            {
                Assert.Same(barest, view.Mesh.ForPixels(across * scale * 8f));
                Assert.Same(barest, view.Mesh.ForPixels(across * scale * 12f * 1.5f));
            }

            Assert.Same(plain, view.Mesh.ForPixels(across * 24f));
            // The smallest scale here, 0.85, still gives 30.6 pixels to a model unit, which stays
            // above the 24 of the plain level.
            Assert.Same(view.Mesh, view.Mesh.ForPixels(across * scale * 36f));
        }
    }

    /// <summary>
    /// Pairs each name with a function, so that listing the cases builds no figure. Names must be
    /// unique, because the test takes the first match. The troops are those declared before
    /// Ballista in UnitFigure, so the order of that enum decides what is covered.
    /// </summary>
    private static IEnumerable<(string Name, Func<Node> Build)> PlainFigures() =>
    [
        .. from kind in Enum.GetValues<UnitFigure>().Where(kind => kind < UnitFigure.Ballista)
           from side in Enum.GetValues<Allegiance>()
           from tier in Enumerable.Range(0, UnitFigures.Tiers)
           select ($"{kind}/{side}/{tier}", (Func<Node>)(() => UnitFigures.Build(kind, side, tier))),
        .. Enumerable.Range(0, Townsfolk.VillagerCount).Select(i => ($"Villager/{i}", (Func<Node>)(() => Townsfolk.Villager(i)))),
        ("Builder", Townsfolk.Builder),
        .. from age in (DragonAge[])[DragonAge.Baby, DragonAge.Adult]
           from skin in Enumerable.Range(0, DragonBreeds.All.Count)
           select ($"Dragon/{age}/{skin}", (Func<Node>)(() => DragonFigures.Build(age, skin))),
        ("Arrow", Missiles.Arrow),
        ("MageBolt", Missiles.MageBolt),
    ];

    /// <summary>
    /// Keeps the order of the tree and any repeats, which the comparison after dressing relies on.
    /// </summary>
    private static List<Mesh> MeshesOf(Node figure) => figure.AllInTree<MeshView>().ConvertAll(view => view.Mesh);
}
