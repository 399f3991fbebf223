using System.Numerics;

namespace Stonecrown.Art.Tests;

public sealed class FigureTests : IDisposable
{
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
        animator.Set("Idx", variant);
        animator.Set(parameter, true);
        _world.Run(3f);

        Assert.Equal(state, animator.State);
        Assert.True(animator.Progress > 1f, "The state must not keep restarting.");
    }

    [Fact]
    public void A_swing_follows_through_after_the_blow_and_the_dead_do_not_cheer()
    {
        var animator = Scene.Add(UnitFigures.Build(UnitFigure.Soldier)).Require<Animator>();
        animator.Set("IsAttacking", true);
        _world.Run(0.5f);
        animator.Set("IsAttacking", false);
        _world.Run(0.2f);
        Assert.Equal("Attack", animator.State);
        _world.Run(0.3f);
        Assert.Equal("Idle", animator.State);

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
        Assert.Empty(MeshesOf(tower).Intersect(enemy));

        UnitFigures.Dress(tower, UnitFigure.SiegeTower, Allegiance.Enemy, 2);
        Assert.Equal(enemy, MeshesOf(tower));
    }

    [Fact]
    public void The_turret_aims_and_the_ogre_steps_out_where_the_battle_sends_them()
    {
        var turret = Scene.Add(UnitFigures.Build(UnitFigure.Turret));
        turret.Descendant("Head")!.Angles = new(0f, 90f + 90f, -90f);
        Assert.True(turret.Descendant("Barrel") is { Forward.X: > 0.99f, Up.Y: > 0.99f });

        var ogre = Scene.Add(UnitFigures.Build(UnitFigure.SiegeTower)).Descendant(UnitFigures.TowerOgre)!;
        var inside = ogre.Position.Z;
        ogre.LocalPosition -= Vector3.UnitZ;
        Assert.Equal(inside + 1f, ogre.Position.Z, 0.01f);
        Assert.True(ogre.Forward.Z > 0.99f);
    }

    [Fact]
    public void A_dragon_breathes_towards_its_target_when_the_first_fireball_leaves()
    {
        var dragon = Scene.Add(DragonFigures.Build(DragonAge.Adult));
        var (animator, mouth) = (dragon.Require<Animator>(), dragon.Descendant(DragonFigures.Mouth)!);
        animator.Set("XAxis", 1f);
        animator.Set("IsAttacking", true);
        _world.Run(0.95f);
        Assert.Equal("Breathe", animator.State);
        Assert.True(mouth.Position.X > 1f);

        animator.Set("IsAttacking", false);
        _world.Run(0.5f);
        Assert.Equal("Idle", animator.State);
    }

    private static List<Mesh> MeshesOf(Node figure) => figure.AllInTree<MeshView>().ConvertAll(view => view.Mesh);
}
