/*
 * Plays siege machines in a live Skirmish battle and checks how they move, fight, show their state
 * to a twin and die. Figures come from Put, which leaves them free to act, or from Target, which
 * gives them 1000 health and a long idle time, so health below 1000 means that something hit them.
 * Run and RunUntil then step the world, and the assertions read the figures, the list of hits or
 * the wall. The test framework builds a new instance for each case, so no battle carries over into
 * the next.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Machines;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Scenes.Tests;

public sealed class MachineTests : IDisposable
{
    private readonly Skirmish _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(SoldierUnit, true, true, false)]
    [InlineData(SoldierUnit, false, true, true)]
    [InlineData(OgreUnit, false, false, false)]
    [InlineData(Turret, true, false, false)]
    public void ABallistaRollsOverInfantryAndStopsAtAnythingBigger(eBattleUnit obstacle, bool isFriend, bool passes, bool crushes)
    {
        // The machine starts ten units short of the obstacle, so an x above 46 after ten seconds
        // means that it got past.
        var ballista = _field.Put(_field.Left, Ballista, 36f);
        var inTheWay = _field.Target(isFriend ? _field.Left : _field.Right, obstacle, 46f);
        _field.Run(10f);
        Assert.Equal((passes, crushes), (ballista.Node.Position.X > 46f, inTheWay.m_Health < 1000f));
    }

    [Theory]
    [InlineData(Ballista, true)]
    [InlineData(SiegeTower, false)]
    public void OnlyABallistaAsksAShootingFriendToMakeWay(eBattleUnit machine, bool makesWay)
    {
        // The archer stands ten units ahead of the machine and has an enemy turret to shoot at.
        // Making way shows as a z more than half a unit above its starting 66.
        var archer = _field.Put(_field.Left, ArcherUnit, 46f, z: 66f);
        _field.Target(_field.Right, Turret, 50f, z: 78f);
        _field.Put(_field.Left, machine, 36f);
        _field.Run(6f);
        Assert.Equal(makesWay, archer.Node.Position.Z > 66.5f);
    }

    [Fact]
    public void ATowersArchersShootOnTheWayAndItsOgreStrikesEveryTwoSecondsAtTheWall()
    {
        var tower = _field.Put(_field.Left, SiegeTower, 74f);
        var picket = _field.Target(_field.Right, SoldierUnit, 92f, z: 58f);
        _field.RunUntil(() => tower.m_MovementState == State.AttackingWall);
        // The picket must already be hurt when the tower reaches the wall, which proves shooting
        // during the approach.
        Assert.True(picket.m_Health < 1000f);

        _field.Run(5f);
        var (hits, wall) = (_field.Hits.Count, _field.Right.currentHealth);
        // Three strikes two seconds apart fit into 6.1 seconds, with 0.1 to spare for the tick on
        // which the last one lands.
        _field.Run(6.1f);
        Assert.Equal(hits + 3, _field.Hits.Count);
        Assert.Equal(wall - 3f * Skirmish.Row(SiegeTower).DamagePersonMachineCastle[BattleUnitData.Castle], _field.Right.currentHealth);
    }

    [Fact]
    public void ATowersTwinShowsItsSideItsDamageAndItsOgreFromTheMastersStateAlone()
    {
        var tower = (BattleUnitBehaviourSiegeTower)_field.Put(_field.Left, SiegeTower, 99.5f);
        var twin = BattleUnitManager.Instance.GetPrefab(SiegeTower)!.Spawn().Require<BattleUnitBehaviourSiegeTower>();
        void Tell()
        {
            // An empty stream makes Observe write, and a stream built from bytes makes it read.
            // These bytes are all that the twin learns about the tower.
            var sent = new WireStream();
            tower.Observe(sent);
            twin.Observe(new WireStream(sent.Written, null!));
            _field.World.Step(2);
        }

        // The first state has to go out before the damage, because a twin takes its full health
        // from the first state it reads. The second then shows a drop to 40 percent, which lights
        // damage state 2.
        Tell();
        tower.ApplyDamage(tower.m_maxHealth * 0.6f);
        _field.RunUntil(() => tower.Ogre.AnimState == BattleUnitBehaviourBase.eAnimState.Attacking);
        Tell();
        Assert.True(twin.m_IsLocalPlayer && twin.m_healthDisplay!.m_hpParent.Active && twin.m_DamageStates[2].Active);
        Assert.Equal(tower.Ogre.Node.LocalPosition, twin.Ogre.Node.LocalPosition);
        Assert.StartsWith("Attack", twin.Ogre.Node.Require<Animator>().State);
    }

    [Theory]
    [InlineData(Turret, eUnitGroup.Turrets, 0)]
    [InlineData(Ballista, eUnitGroup.Ballistas, 0)]
    [InlineData(SiegeTower, eUnitGroup.SiegeTowers, 0)]
    [InlineData(IceTotem, eUnitGroup.Mages, 1)]
    public void AFallenMachineIsCountedLeavesAWreckAndFreesItsPlace(eBattleUnit card, eUnitGroup countedAs, int cpuMachinesLeft)
    {
        _field.World.Add(new PVPDataTransfer());
        var deaths = _field.World.Add(new BattleUnitDeadTracker());
        // Starting from 1 lets the two outcomes differ: a fallen machine brings the number to 0,
        // while the totem leaves it at 1.
        _field.Battle.Match.MaxCPUSiegeUnits = 1;
        _field.Put(_field.Right, card, 80f).ApplyDamage(1000f);
        _field.Run(1.7f);
        // Comparing eight groups at once also catches a death that is counted twice or under a
        // second group.
        Assert.Equal(Enum.GetValues<eUnitGroup>()[..8].Select(group => group == countedAs ? 1 : 0), deaths.GetUnitsKilled(PlayerController.LocalPlayerId));
        Assert.Equal(cpuMachinesLeft, _field.Battle.Match.MaxCPUSiegeUnits);

        var wreck = Assert.Single(Scene.All<TimedEffect>());
        _field.RunUntil(() => !wreck.Node.Active, seconds: 4f);
    }
}
