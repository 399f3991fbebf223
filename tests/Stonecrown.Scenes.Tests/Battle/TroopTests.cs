/*
 * Troops are checked here for where they stop, whom they strike, how they shield themselves and
 * what their effects leave behind. Every test sets units on its own Skirmish, waits with RunUntil
 * for an event such as a first wound, and then reads positions, hits or states at that moment.
 * Targets made with _field.Target start at 1000 health, so a blow's size is read as the loss from
 * 1000. Left units advance towards higher X and right units towards lower X.
 */
using Stonecrown.Engine.Particles;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Melee;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Scenes.Tests;

public sealed class TroopTests : IDisposable
{
    private readonly Skirmish _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(SoldierUnit, 36f, 40f)]
    [InlineData(OgreUnit, 35f, 40f)]
    [InlineData(ArcherUnit, 25f, 27.1f)]
    [InlineData(MageUnit, 25f, 31.1f)]
    [InlineData(Ballista, 2f, 7.1f)]
    [InlineData(SiegeTower, 35.3f, 36.4f)]
    public void UnopposedOnEitherSideAUnitStopsAtItsOwnLineAndHitsTheWall(eBattleUnit card, float nearest, float farthest)
    {
        var (left, right) = (_field.Put(_field.Left, card, 50f, z: 45f), _field.Put(_field.Right, card, 78f, z: 80f));
        // Both walls have to be hit before anything is measured, as either unit may arrive first.
        foreach (var side in new[] { _field.Left, _field.Right })
        {
            _field.RunUntil(() => side.currentHealth < Sandbox.WallHealth);
        }

        // Distances run from the middle of the lane outward, with the sign turned for the right
        // side, so one range serves both directions.
        Assert.InRange(left.Node.Position.X - Lane.Middle, nearest, farthest);
        Assert.InRange(Lane.Middle - right.Node.Position.X, nearest, farthest);
        Assert.True(left.IsAttackingEnemyWall() && right.IsAttackingEnemyWall());
        Assert.Equal(Skirmish.Row(card).DamagePersonMachineCastle[BattleUnitData.Castle], _field.Hits[0].damageAmount);
    }

    [Fact]
    public void ASoldierStepsRoundWhatIsInHisWay()
    {
        _field.Target(_field.Left, JungleTotem, 45f);
        var soldier = _field.Put(_field.Left, SoldierUnit, 36f);
        // The totem stands at X 45, so at 50 the soldier is just past it and his sideways step can
        // still be measured.
        _field.RunUntil(() => soldier.Node.Position.X > 50f);
        Assert.True(MathF.Abs(soldier.Node.Position.Z - Lane.Middle) > 2f);
    }

    [Fact]
    public void DwarvesHoldTheirLineAndShieldThemselvesForFourSeconds()
    {
        var (left, right) = (_field.Put(_field.Left, DwarfUnit, 40f, z: 45f), _field.Put(_field.Right, DwarfUnit, 95f, z: 75f));
        _field.Run(20f);
        // The cast drops the fraction, so anywhere from 56 up to just under 57 passes for the left
        // dwarf.
        Assert.Equal((56, 72), ((int)left.Node.Position.X, (int)right.Node.Position.X));

        var archer = _field.Put(_field.Left, ArcherUnit, 56f, z: 75f);
        _field.RunUntil(() => right.m_Animator!.GetBool("IsBeingShot"));
        // The archer falls as soon as the shield is up, so that no later arrow can prolong it. The
        // single hit below confirms that only one was loosed, and that it carried a multiplier of
        // 0.3.
        archer.ApplyDamage(1000f);
        Assert.InRange(_field.RunUntil(() => !right.m_Animator!.GetBool("IsBeingShot")), 3.9f, 4.1f);
        Assert.Equal(0.3f, Assert.Single(_field.Hits).damageMultiplier);
    }

    [Theory]
    [InlineData(SoldierUnit, false)]
    [InlineData(ArcherUnit, false)]
    [InlineData(OgreUnit, true)]
    [InlineData(MageUnit, true)]
    [InlineData(Turret, true)]
    public void OnlySomeBlowsSpreadToTheVictimsNeighbour(eBattleUnit card, bool spreads)
    {
        var attacker = _field.Put(_field.Left, card, 50f);
        BattleUnitBehaviourBase[] pair = [_field.Target(_field.Right, SoldierUnit, 62f), _field.Target(_field.Right, SoldierUnit, 62f, z: 65f)];
        _field.RunUntil(() => pair.Any(unit => unit.m_Health < 1000f));
        // The count is taken at the first moment either unit is hurt, so a spreading blow must
        // wound both at once.
        Assert.Equal(spreads ? 2 : 1, pair.Count(unit => unit.m_Health < 1000f));
        // Soldier and ogre have to close in past X 58 to strike, while the others hit from farther
        // back.
        Assert.Equal(card is SoldierUnit or OgreUnit, attacker.Node.Position.X > 58f);
    }

    [Fact]
    public void StrengthCountsTwiceInASoldiersBlow()
    {
        _field.Put(_field.Left, SoldierUnit, 60f).m_DamageMultiplier = 2f;
        var victim = _field.Target(_field.Right, Turret, 64f);
        _field.RunUntil(() => victim.m_Health < 1000f);
        // A multiplier of 2 applied twice gives 2 × 2 = 4 times the Machine damage; applied once
        // it would give only 2.
        Assert.Equal(1000f - 4f * Skirmish.Row(SoldierUnit).DamagePersonMachineCastle[BattleUnitData.Machine], victim.m_Health);
    }

    [Theory]
    [InlineData(ArcherUnit)]
    [InlineData(MageUnit)]
    public void AShooterThatIsPulledMarchesOnOnceThePullerFalls(eBattleUnit card)
    {
        var shooter = _field.Put(_field.Right, card, 70f);
        _field.Battle.Tick();
        var soldier = _field.Put(_field.Left, SoldierUnit, 60f);
        _field.Run(1f);
        // The soldier's approach must have drawn the shooter out of its march and towards him.
        Assert.Equal(State.MovingTowardsEnemy, shooter.m_MovementState);

        soldier.ApplyDamage(1000f);
        // The right side marches to lower X, so getting from 70 to below 60 shows that the shooter
        // walks on.
        _field.RunUntil(() => shooter.Node.Position.X < 60f, seconds: 10f);
    }

    [Fact]
    public void AWeaponsTrailGoesWithItsUnit()
    {
        var soldier = _field.Put(_field.Left, SoldierUnit, 60f);
        _field.Target(_field.Right, SoldierUnit, 63f);
        var trail = ((CloseCombatUnit)soldier).Weapon!;
        _field.RunUntil(() => trail.TrailMesh.Points.Count > 1);
        // The trail's node has no parent, so it cannot vanish merely as a child of the soldier and
        // has to be removed along with him.
        Assert.Null(trail.Node.Parent);

        soldier.ApplyDamage(1000f);
        _field.Run(2f);
        Assert.True(soldier.IsDestroyed && trail.IsDestroyed);
    }

    [Fact]
    public void TheBarShowsAfterAHitAndFadesAndTheWorstDamageStageAloneSmokes()
    {
        var totem = _field.Put(_field.Right, IceTotem, 80f);
        var bar = totem.m_healthDisplay!;
        _field.Run(0.2f);
        Assert.False(bar.m_hpParent.Active);

        totem.ApplyDamage(totem.m_maxHealth * 0.2f);
        _field.Run(0.2f);
        totem.ApplyDamage(totem.m_maxHealth * 0.4f);
        // Losses of 0.2 and 0.4 leave 0.4 of the health, which is the bar's width below. The bar
        // is still opaque 2.4 seconds after the last hit and must be clear at 3.1.
        _field.Run(2.4f);
        Assert.Equal((true, 1f), (bar.m_hpParent.Active, bar.m_hpImage.Tint.A));
        Assert.Equal(0.4f, bar.m_hpImage.Node.LocalScale.X, 0.001f);
        // Only the third of the five stages may smoke; the milder ones must not go on beneath it.
        Assert.Equal([false, false, true, false, false], totem.m_DamageStates.Select(stage => stage.Require<ParticleEmitter>().IsEmitting));

        _field.Run(0.7f);
        Assert.Equal(0f, bar.m_hpImage.Tint.A);
    }
}
