/*
 * Stages three fights on the real battlefield, one after another in a single Sandbox, and takes a
 * shot whenever the awaited effect is in view. The sandbox ticks with the frames, so units appear,
 * move and strike only while the game waits, steps or settles for a shot. SpellsFall and
 * MachinesBesiege begin with Clear, because their checks ask about any unit on the field and
 * leftovers could satisfy them. The walls are not restored between fights, so damage to them is
 * measured from a fresh reading. The survivors of the last fight are used for the closing victory
 * pose.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Machines;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Cameras;
using static Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase;

namespace Stonecrown.Journeys;

public sealed class UnitsJourney() : Journey("units", "Every kind of unit does its own thing on the field.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        var battle = Sandbox.OnTheBattlefield(game);
        PVPDataTransfer.Instance.m_curOnBoardingLevel = 7;
        ArmiesClash(game, battle);
        SpellsFall(game, battle);
        MachinesBesiege(game, battle);

        // Units is a lazy query over the match's live list, so a copy is walked in case a call
        // changes that list.
        battle.Units.ToList().ForEach(unit => unit.SetGameEndedAnim(battle.Left.curPlayerControllerId));
        game.Wait(1f);
        Assert.Contains(battle.Units, unit => unit.m_AnimState == eAnimState.GameWon);
        game.Shot("victory");
    }

    private static void ArmiesClash(Playthrough game, Sandbox battle)
    {
        // The factor mirrors the two armies about the middle: soldiers stand 12 to the left of it
        // for one side and 12 to the right for the other, with archers behind them at 19.
        foreach (var (side, back) in new[] { (battle.Left, -1f), (battle.Right, 1f) })
        {
            battle.Play(side, eBattleUnit.SoldierUnit, Lane.Middle + back * 12f, z: 48f);
            battle.Play(side, eBattleUnit.ArcherUnit, Lane.Middle + back * 19f, z: 50f, level: 3);
            battle.Play(side, eBattleUnit.OgreUnit, Lane.Middle + back * 12f, z: 62f, level: 6);
            battle.Play(side, eBattleUnit.MageUnit, Lane.Middle + back * 18f, z: 62f);
            battle.Play(side, eBattleUnit.DwarfUnit, Lane.Middle + back * 14f, z: 76f, level: 9);
            battle.Play(side, eBattleUnit.Turret, Lane.Middle + back * 17f, z: 70f);
        }

        game.Shot("muster");
        // All three must hold in the same frame, so that the shot has an arrow, a mage's bullet
        // and a wounded unit in it.
        game.WaitUntil(() => Flying("Arrow") && Flying("MageBullet") && battle.Units.Any(IsHurt));
        game.Shot("volley", settle: 0.1f);

        game.WaitUntil(() => battle.Units.Any(unit => unit.HasZeroHealth()));
        game.Shot("melee", settle: 0.1f);
    }

    /// <summary>
    /// Each spell is listed with the side it helps and the sign on a unit that proves it worked.
    /// Five show an effect object on the unit; poison has to be read from lost health.
    /// </summary>
    private static void SpellsFall(Playthrough game, Sandbox battle)
    {
        Clear(game, battle);
        (eBattleUnit Spell, bool IsBlessing, Func<BattleUnitBehaviourBase, bool> Works)[] spells =
        [
            (eBattleUnit.DragonPowerSpeedBoost, true, unit => unit.m_pfbHasteEffect is { Active: true }),
            (eBattleUnit.DragonPowerStrengthBoost, true, unit => unit.m_pfbAttackUpEffect is { Active: true }),
            (eBattleUnit.DragonPowerInvincible, true, unit => unit.m_pfbImmortalEffect is { Active: true }),
            (eBattleUnit.DragonPowerFreezeEnemy, false, unit => unit.m_pfbFrozenEffect is { Active: true }),
            (eBattleUnit.DragonPowerSlowEnemy, false, unit => unit.m_pfbSlowEffect is { Active: true }),
            (eBattleUnit.PoisonSpell, false, IsHurt),
        ];
        foreach (var (index, (spell, isBlessing, _)) in spells.Index())
        {
            // Lays the spells out in two rows of three, at x 40, 62 and 84, with blessings at z 50
            // and curses at z 73. Index 4, the slowing spell, lands at x 62, z 73, and its soldier
            // stands at x 59.
            var (x, z) = (40f + index % 3 * 22f, isBlessing ? 50f : 73f);
            battle.Play(battle.Left, eBattleUnit.SoldierUnit, x - 3f, z);
            // The soldier belongs to the left side, so a blessing comes from the left and a curse
            // from the right.
            battle.Play(isBlessing ? battle.Left : battle.Right, spell, x, z);
        }

        game.Wait(1.2f);
        // One unit showing the sign is enough for each spell; it need not be the soldier placed
        // for it.
        Assert.All(spells, spell => Assert.Contains(battle.Units, unit => spell.Works(unit)));
        game.Shot("spells", settle: 0f);

        Clear(game, battle);
        battle.Play(battle.Right, eBattleUnit.JungleTotem, 78f, z: 50f);
        battle.Play(battle.Right, eBattleUnit.IceTotem, 78f, z: 72f);
        battle.Play(battle.Left, eBattleUnit.ManaBomb, 74f, z: 48f);
        battle.Play(battle.Left, eBattleUnit.DragonAttack, 76f, z: 70f);
        game.WaitUntil(() => Flying("DragonAttackProjectile"));
        game.Shot("fuse-and-fireball", settle: 0.7f);
        // The two are the totems: the bomb was laid beside one and the dragon's attack aimed
        // beside the other, so both blasts must have struck.
        game.WaitUntil(() => battle.Units.Count(IsHurt) == 2);
        game.Shot("blasts", settle: 0.15f);
    }

    private static void MachinesBesiege(Playthrough game, Sandbox battle)
    {
        Clear(game, battle);
        battle.Play(battle.Left, eBattleUnit.SiegeTower, 84f, z: 52f, level: 9);
        battle.Play(battle.Left, eBattleUnit.Ballista, 60f, z: 76f);
        battle.Play(battle.Left, eBattleUnit.SoldierUnit, 80f, z: 70f);
        battle.Play(battle.Right, eBattleUnit.ArcherUnit, 100f, z: 46f);
        battle.Play(battle.Right, eBattleUnit.Ballista, 40f, z: 50f);
        battle.Play(battle.Left, eBattleUnit.Turret, 34f, z: 62f);
        game.WaitUntil(() => Flying("TurretBullet"));
        // A badly damaged machine and a ballista's ball in the air have to coincide for the shot.
        game.WaitUntil(() => battle.Units.Any(unit => unit.m_CurDamageState >= 3) && Flying("BallistaBall"));
        game.Shot("machines", settle: 0.6f);
        game.WaitUntil(() => Scene.Find("BallistaDestroyed(Clone)") is { Active: true });
        game.Shot("wreck");
        game.WaitUntil(() => battle.Units.Any(unit => unit is BattleUnitBehaviourSiegeTower { Ogre.AnimState: eAnimState.Attacking }));
        // Read only once the tower's ogre is attacking, so that earlier damage to the wall can't
        // pass for the siege.
        var wall = battle.Right.currentHealth;
        game.WaitUntil(() => battle.Right.currentHealth < wall);
        game.Shot("siege", settle: 0.1f);

        // The tower lends the cinematic round a camera of its own, for as long as it stands.
        var cinema = CinematicCams.Instance;
        cinema.ToggleCinematicCam();
        // Turns through the cameras at most once each. If the tower's camera never comes up, the
        // loop still ends and the assertion below reports it.
        for (var turn = 0; turn < cinema._beautyCams.Count && Camera.Main?.Node.Name != "SiegeCam"; turn++)
        {
            cinema.ChangeCamImmediately();
            game.Step(2);
        }

        Assert.Equal("SiegeCam", Camera.Main?.Node.Name);
        game.Shot("siege-camera", settle: 0.3f);

        // When the tower falls its camera goes, and the round goes on with the others.
        var tower = battle.Units.OfType<BattleUnitBehaviourSiegeTower>().Single();
        // One point more than the health it has left, so the blow is deadly whatever the fight has
        // done to it. Single also demands that just one tower is standing.
        tower.ApplyDamage(tower.m_Health + 1f);
        game.WaitUntil(() => tower.IsDestroyed, seconds: 3f);
        game.Step(2);
        Assert.NotNull(Camera.Main);
        Assert.DoesNotContain(tower.Node.Descendant("SiegeCam"), cinema._beautyCams);
        cinema.StopCinimatic();
    }

    /// <summary>
    /// A unit without a health display never counts as hurt, even when its health is below the
    /// maximum.
    /// </summary>
    private static bool IsHurt(BattleUnitBehaviourBase unit) => unit.m_healthDisplay is not null && unit.m_Health < unit.m_maxHealth;

    /// <summary>
    /// Matches the start of the name, so a suffix such as "(Clone)" does no harm, and passes over
    /// bullets that are not active.
    /// </summary>
    private static bool Flying(string missile) =>
        Scene.All<Bullet>().Exists(bullet => bullet.m_State == eBulletState.Active && bullet.Node.Name.StartsWith(missile, StringComparison.Ordinal));

    /// <summary>
    /// Only marks the units for removal; the sandbox's ticks take them away during the wait. Dragon
    /// powers and their effects are cleared separately, and pickups are collected once the units
    /// are gone.
    /// </summary>
    private static void Clear(Playthrough game, Sandbox battle)
    {
        battle.Units.ToList().ForEach(unit => unit.m_MovementState = eMovementLogicState.ToBeRemoved);
        battle.Match.ResetAllDragonPowers();
        PVPGameManager.RpcDestroyDragonPowerFXMain();
        game.WaitUntil(() => !battle.Units.Any());
        game.CollectPickups();
        game.Wait(2f);
    }
}
