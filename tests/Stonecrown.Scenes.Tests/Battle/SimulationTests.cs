/*
 * Checks the rules of the battle one logic tick at a time: spawning, blasts, arrows, spells,
 * choice of target, packed state and the unit sheet. Play only queues a squad, which appears on
 * the next running tick, so tests call Tick, or Stand, before they look for units.
 * UpdateUnitsLogic(false) stands for a tick while the battle is paused. The sheet tests need no
 * units and read BattleUnitDataManager directly.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Journeys;
using Stonecrown.Testing;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;

namespace Stonecrown.Scenes.Tests;

public sealed class SimulationTests : IDisposable
{
    /// <summary>
    /// Must stay above the battle: fields are initialised from top to bottom, and the sandbox is
    /// built inside this world.
    /// </summary>
    private readonly TestWorld _world = Dummy.NewWorld();
    private readonly Sandbox _battle = Sandbox.Bare();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SquadsWaitForARunningTickAndThenActInIdOrderWithoutTouchingTheSharedDice()
    {
        _battle.Play(_battle.Left, SoldierUnit, 40f, seed: 500);
        _battle.Play(_battle.Right, Ballista, 90f, seed: 20);
        // A paused tick must leave both squads in the queue.
        _battle.Match.UpdateUnitsLogic(false);
        Assert.Empty(_battle.Units);

        var dice = Chance.State;
        _battle.Tick();
        Assert.Equal(dice, Chance.State);
        // A squad's seed is the id of its first figure, and each further one adds 157, so 500
        // leads to 1285 for the sixth. The ballista comes first through its lower id, although it
        // was played second.
        Assert.Equal([20, 500, 657, 814, 971, 1128, 1285], _battle.Units.Select(unit => unit.m_UnitGUID));
        Assert.Equal([new(39f, 0f, 62f), new(39f, 0f, 64f)], _battle.Units.Skip(1).Take(2).Select(unit => unit.Node.Position));
        // Only the ballista counts as heavy, and only for its own side.
        Assert.Equal((0, 1), (_battle.Match.m_Player0HeavyUnits, _battle.Match.m_Player1HeavyUnits));
    }

    /// <summary>
    /// Damage grows from half at the centre to full at 7, the blast's radius, and a ballista at 9
    /// is out of reach. A turret at 9 is still hit in full, so the limit depends on the victim too.
    /// </summary>
    [Theory]
    [InlineData(Ballista, 0f, 0.5f)]
    [InlineData(Ballista, 5f, 0.75f)]
    [InlineData(Ballista, 7f, 1f)]
    [InlineData(Ballista, 9f, 0f)]
    [InlineData(Turret, 9f, 1f)]
    public void ABlastIsStrongestAtItsRimAndSparesItsOwnSide(eBattleUnit victim, float distance, float share)
    {
        var (enemy, friend) = (Stand(_battle.Right, victim, 98f - distance), Stand(_battle.Left, Ballista, 98f));
        // Three different damages reveal which one was used: 40 for machines, scaled by the share,
        // and 25 for the wall, which takes it whole.
        var bomb = Row(ManaBomb) with { DamageRadius = 7f, DamagePersonMachineCastle = [1f, 40f, 25f] };
        _battle.Match.ApplyGlobalDamageWithRadius(-1, new(98f, 0f, 64f), bomb, PlayerController.LocalPlayerId, 0, 1f);

        Assert.Equal((40f * share, 0f), (Wounds(enemy), Wounds(friend)));
        Assert.Equal((1000f, 975f), (_battle.Left.currentHealth, _battle.Right.currentHealth));
    }

    [Fact]
    public void AnArrowStrikesTheNearestOfEitherSideAndTheFallenLeaveTheGrid()
    {
        var (friend, enemy) = (Stand(_battle.Left, Ballista, 60f), Stand(_battle.Right, Ballista, 63f));
        // Lands 6.01 units from the enemy, just too far to hurt it.
        _battle.Match.AddGlobalDamageEvent(new(69.01f, 0f, 64f), Row(ArcherUnit), 0, 1f);
        // Lands one unit from the friend and two from the enemy. The friend is nearer and takes
        // the blow, which the factor of 1000 makes deadly.
        _battle.Match.AddGlobalDamageEvent(new(61f, 0f, 64f), Row(ArcherUnit), 0, 1000f);
        _battle.Tick();

        Assert.Equal((true, 0f), (friend.IsDestroyed, Wounds(enemy)));
        Assert.Equal([enemy], _battle.Match.m_PathGrid.GetUnitsFromArea(5, 5, 61f, 64f));
        // The dead ballista's place at 60 is free again, while three cells around 61 still run
        // into the living one at 63.
        Assert.True(_battle.Match.m_PathGrid.IsFreeSpace(3, 3, 60f, 64f));
        Assert.False(_battle.Match.m_PathGrid.IsFreeSpace(3, 3, 61f, 64f));
    }

    [Fact]
    public void ASpellsEffectEndsWithItEvenAcrossAPause()
    {
        var (victim, spell) = (Stand(_battle.Left, Ballista, 60f), Stand(_battle.Right, DragonPowerFreezeEnemy, 62f));
        // Marks the spell as finished. Its effect still holds on the tick that removes it, and
        // goes on the next running one.
        spell.m_MovementState = BattleUnitBehaviourBase.eMovementLogicState.ToBeRemoved;
        _battle.Tick();
        Assert.True(victim.m_bFrozen);

        // The paused tick falls between the spell's removal and the thaw, and must not swallow the
        // latter.
        _battle.Match.UpdateUnitsLogic(false);
        _battle.Tick();
        Assert.False(victim.m_bFrozen);
    }

    [Fact]
    public void MeleeSpreadsOutWhileShootersPreferMachines()
    {
        _battle.Play(_battle.Right, OgreUnit, 70f, seed: 1);
        _battle.Play(_battle.Left, SoldierUnit, 62f);
        _battle.Play(_battle.Left, ArcherUnit, 62f);
        var tower = Stand(_battle.Right, SiegeTower, 74f);
        // Every call makes the units choose again, and choices are remembered. The order of the
        // assertions below therefore matters.
        IEnumerable<int?> Targets(eBattleUnit kind) =>
            [.. _battle.Units.Where(unit => unit.m_BattleUnitType == kind).Select(unit => unit.m_TargetBehaviour!.SelectTarget(0)?.m_UnitGUID)];

        // The two ogres have ids 1 and 158. Each accepts three melee attackers, so six soldiers
        // fill both and the second round finds nobody left.
        Assert.Equal([1, 1, 1, 158, 158, 158], Targets(SoldierUnit));
        Assert.All(Targets(SoldierUnit), target => Assert.Null(target));
        Assert.All(Targets(ArcherUnit), target => Assert.Equal(tower.m_UnitGUID, target));
    }

    [Fact]
    public void AShooterThatOneMeleeUnitHasChosenThriceIsLeftToTheShooters()
    {
        _battle.Play(_battle.Right, ArcherUnit, 70f);
        _battle.Play(_battle.Left, SoldierUnit, 62f);
        _battle.Play(_battle.Left, ArcherUnit, 60f);
        _battle.Tick();
        var (soldiers, ownArchers) = (Squad(_battle.Left, SoldierUnit), Squad(_battle.Left, ArcherUnit));

        // One soldier picks the same archer on three ticks, and that alone uses up its three melee
        // places. ToList makes the choices once, here, before the others choose.
        var picks = new[] { 0, 8, 16 }.Select(tick => soldiers[0].m_TargetBehaviour!.SelectTarget(tick)).ToList();
        var chosen = Assert.Single(picks.Distinct());

        Assert.All(soldiers.Skip(1), soldier => Assert.NotSame(chosen, soldier.m_TargetBehaviour!.SelectTarget(0)));
        Assert.All(ownArchers, archer => Assert.Same(chosen, archer.m_TargetBehaviour!.SelectTarget(0)));
    }

    /// <summary>
    /// Health travels as one byte: 300 is capped at 255 where a plain cast would give 44, fractions
    /// are cut off, and negative values become 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 255f)]
    [InlineData(12.9f, 12f)]
    [InlineData(-5.5f, 0f)]
    public void TheFirstPackedStateNamesTheOwnerAndHealthNeverWraps(float health, float shown)
    {
        var unit = new Dummy { m_Health = health, m_CurTick = 50, m_PlayerID = 1001, m_CurUpgradeLevel = 7, m_bSlowEnemy = true };
        var (twin, stream) = (new Dummy(), new WireStream());
        unit.Observe(stream);
        unit.Observe(stream);
        twin.Observe(new WireStream(stream.Written, new RoomPlayer(1, "", false)));

        // The first state takes 6 bytes because it also names the owner, and later ones take 4.
        // The twin reads just the first and uses its health as the maximum too.
        Assert.Equal(6 + 4, stream.Written.Length);
        Assert.Equal((shown, shown, 1001, 7), (twin.m_Health, twin.m_maxHealth, twin.m_PlayerID, twin.m_CurUpgradeLevel));
        Assert.Equal((true, false), (twin.m_bSlowEnemy, twin.m_bFrozen));
    }

    [Fact]
    public void TheSheetHasTheShapeThatDecksAndTheTutorialCountOn()
    {
        // Adds up what the given cards cost to place at one upgrade level, counted from 0 to 9.
        static float Cost(int level, params eBattleUnit[] cards) => cards.Sum(card => Row(card).PlacementAllowance[level]);

        var cards = BattleUnitDataManager.Rows.Take(18).ToList();
        Assert.Equal([.. BattleUnitInfo.ValidUnitTypes, DragonAttack], cards.Select(row => row.Type));
        Assert.All(cards, row => Assert.True(row.PlacementAllowance.Min() >= 1f && row.HitRadius > 0f, row.Name));
        // Health is sent as a single byte, so these units must stay within 255 even at the highest
        // level.
        Assert.All(cards.Where(row => row.HitPoints < 1000f), row => Assert.InRange(BattleUnitBehaviourBase.GetHitPoints(row.HitPoints, 9), 1f, 255f));
        Assert.All([0, 1, 2, 4, 5, 6, 8, 9], row => Assert.Equal((1, eUnlockCheck.MAINISLAND), (cards[row].UnlockLevel, cards[row].UnlockCheck)));
        Assert.All([SoldierUnit, ArcherUnit], card => Assert.Equal(6, Row(card).SpawnQuantityX * Row(card).SpawnQuantityZ));
        Assert.All(Row(Turret).CostStone, stone => Assert.InRange(stone, 30, 49));
        Assert.All(Row(DragonAttack).UpgradeCostParams, price => Assert.StartsWith("Gold:", price));
        // Certain hands must stay affordable: soldiers, archers and a ballista within 20 even at
        // level 9, for example.
        Assert.True(Cost(9, SoldierUnit, ArcherUnit, Ballista) <= 20 && Cost(0, SoldierUnit, SiegeTower) <= 20 && Cost(5, DragonPowerSpeedBoost) <= 10);
    }

    [Fact]
    public void ADownloadedSheetsBadCellsAreReportedAndItsRowsKept()
    {
        // Spoils two cells in different ways: "2" can't be read as a quantity, while 0.5 is a
        // valid number but too low a rate.
        BattleUnitDataManager.ReloadItemsListFromText(BuiltInText.Find("XML/BattleUnits")!.Replace(">1x2<", ">2<").Replace(">1.9<", ">0.5<"));

        // Only the unreadable cell is reported. It falls back to 1, and the low rate is raised to
        // 1 without an error.
        Assert.Contains("SpawnQuantity invalid", Assert.Single(_world.Log.TakeErrors()));
        Assert.Equal((1, 1f, 23), (Row(OgreUnit).SpawnQuantityZ, Row(OgreUnit).FireRate, BattleUnitDataManager.GetNumBattleUnits()));
    }

    private static BattleUnitData Row(eBattleUnit kind) => BattleUnitDataManager.GetBattleUnitData(kind)!;

    private static float Wounds(BattleUnitBehaviourBase unit) => unit.m_maxHealth - unit.m_Health;

    /// <summary>
    /// Keeps the order of Units, so index 0 is the same soldier on every call.
    /// </summary>
    private List<BattleUnitBehaviourBase> Squad(PlayerController side, eBattleUnit kind) =>
        [.. _battle.Units.Where(unit => unit.m_PlayerID == side.curPlayerControllerId && unit.m_BattleUnitType == kind)];

    /// <summary>
    /// The tick is needed because Play only queues. The new unit is taken to be the last in Units,
    /// so this suits cards that spawn a single figure. Earlier units also live through that tick.
    /// </summary>
    private BattleUnitBehaviourBase Stand(PlayerController side, eBattleUnit kind, float x)
    {
        _battle.Play(side, kind, x);
        _battle.Tick();
        return _battle.Units.Last();
    }
}
