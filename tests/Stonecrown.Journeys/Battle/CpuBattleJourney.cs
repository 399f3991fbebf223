/*
 * Fights three battles against the CPU and checks the lane, the cards and the end of each.
 * TryOutAGhost, ChargeAndUseTheBreath and WinByTheWall share the first battle and must run in that
 * order, since each takes up the fight where the last one left it. LoseOnTime and Surrender start
 * battles of their own, and GoHome closes each battle, because StartBattle sets out from the
 * kingdom.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

public sealed class CpuBattleJourney() : Journey("cpu-battle", "Cards, ghosts, pickups and the breath; a win by the wall, a loss on time, a surrender.")
{
    /// <summary>
    /// Shared by the first two battles. Each adapts it using a with expression, which makes a copy,
    /// so the walls and upgrades of one don't leak into the other.
    /// </summary>
    private static readonly BattleSetup AgainstSoldiers = new() { Force = [0, 1, 2, 3, 4, 5, 6, 9], CpuDeck = [0, 1, 0, 1, 0, 1], CpuLevel = 1 };

    /// <summary>
    /// Looked up at each use, because the journey goes through several battles.
    /// </summary>
    private static PVPGameManager Match => PVPGameManager.Instance;

    /// <summary>
    /// Evaluated anew each time it is enumerated, so it follows the units now on the lane. The
    /// health test also leaves out those that are dying but not yet destroyed.
    /// </summary>
    private static IEnumerable<BattleUnitBehaviourBase> Enemies =>
        Match.m_ActiveBattleUnits.Where(unit => !unit.IsDestroyed && !Match.IsLocalPlayer(unit.m_PlayerID) && unit.m_Health > 0f);

    public override void Play(Playthrough game)
    {
        game.StartInBase();

        // Veterans against recruits whose dragon holds its fire, so that the outcome doesn't hang on the sheet's fine balance.
        PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.AfterOnBoarding;
        game.StartBattle(AgainstSoldiers with { CpuWall = 1500, Change = record => Array.Fill(record.m_CurBattleUnitUpgradeLevel, 6) });
        game.Shot("intro", settle: 2f);
        TryOutAGhost(game);
        ChargeAndUseTheBreath(game);
        WinByTheWall(game);
        LoseOnTime(game);
        Surrender(game);
    }

    private static void TryOutAGhost(Playthrough game)
    {
        game.WaitForHand();
        game.Shot("placement");
        // Kinds builds a new array, so this keeps the hand as it was before the card is dragged.
        var (hand, allowance) = (Cards.Kinds, Cards.Allowance);
        var troops = Array.FindIndex(hand, kind => !kind.IsSpell());

        game.HoldCard(Cards.Hand[troops].Card, 44f, 60f);
        Assert.True(Cards.Ghost!.Collider.IsPlaceable);
        game.Shot("green-ghost");
        game.CarryCardTo(60f, 60f);
        Assert.False(Cards.Ghost.Collider.IsPlaceable);
        game.Shot("red-ghost");
        // Letting go over a forbidden place must give the card back and charge nothing.
        game.Release();
        Assert.Equal(hand, Cards.Kinds);
        Assert.Equal(allowance, Cards.Allowance);

        game.PlayCard(troops, 44f, 60f);
        // The exact difference holds because the allowance doesn't refill during placement.
        Assert.Equal(allowance - PVPBattleUnitsManager.Instance.CostOf(hand[troops]), Cards.Allowance);
        game.Shot("card-played");
        // CarryCardTo aims at 44.5, 60.5 and the pad snaps to the corner of the square, so the
        // likeness stands at exactly 44, 60. It marks the unit only until the fight begins.
        Assert.Equal(new Vector3(44f, 0f, 60f), Scene.Find("Likeness")?.Position);
        game.WaitForPhase(ePVPGameState.InProgress);
        game.Step(2);
        Assert.Null(Scene.Find("Likeness"));
    }

    private static void ChargeAndUseTheBreath(Playthrough game)
    {
        // FightUntil tests its condition before it collects, so the pickup is still lying there
        // for the picture.
        game.FightUntil(() => game.Shows("Pickup"), "a pickup");
        game.Shot("pickup");
        // Waits for an enemy as well as the breath. No step passes between this test and First
        // below, so there is one to aim at.
        game.FightUntil(() => game.Shows(Cards.Breath) && Enemies.Any(), "the breath");

        var target = Enemies.First().Node.Position;
        // Keeps the aim within bounds: an enemy at X 110 would be aimed at as 98.
        game.HoldCard(game.Find(Cards.Breath), Maths.Clamp(target.X, 30f, 98f), Maths.Clamp(target.Z, 44f, 78f));
        game.Shot("aiming-the-breath", settle: 0.1f);
        game.Release();
        Assert.False(game.Shows(Cards.Breath));
        game.WaitUntil(() => Match.m_LeftDragonObj.Require<DragonBehaviour>().m_State == DragonBehaviour.eMovementLogicState.Firing, seconds: 3f);
        game.Shot("breath", settle: 1.3f);
    }

    private static void WinByTheWall(Playthrough game)
    {
        game.FightUntil(() => Match.RightPanel!.Health.Fraction < 0.6f, "a battered wall");
        game.Shot("siege");
        game.FightUntil(() => Match.WonPlayerID is not null, "the end");
        Assert.Equal((PlayerController.LocalPlayerId, "0"), (Match.WonPlayerID, Match.RightPanel!.Health.Text));

        // The rival's last card, played as its wall falls, floats its name up; the battle takes it away as it ends.
        var rival = Scene.All<PlayerController>().First(side => !side.IsGUIOnLeft);
        // Called by hand once the winner is known, so that a late label is certain to appear; two
        // steps later no text may hold its level.
        Match.ShowPlacementLabel(rival, BattleUnitDataManager.GetBattleUnitData(eBattleUnit.SoldierUnit)!, new Vector3(80f, 0f, 60f), 0);
        game.Step(2);
        Assert.DoesNotContain(game.Texts(), text => text.Contains(" lvl ", StringComparison.Ordinal));
        game.Shot("won", settle: 2f);

        // The fallen who finish dying after the end leave nothing to collect.
        Assert.Empty(Scene.All<BattleUnitDrop>());
        GoHome(game, Results.Victory);
    }

    private static void LoseOnTime(Playthrough game)
    {
        // Both walls are equal and the player places nothing, so only the CPU's troops can tip the
        // balance before time runs out.
        game.StartBattle(AgainstSoldiers with { Wall = 9000, CpuWall = 9000 });
        game.WaitForPhase(ePVPGameState.InProgress);
        game.Wait(12f);
        game.Click("BattleTools/Camera");
        game.Shot("cinematic");
        game.Click("CinematicSnapshot");
        Assert.True(CinematicCams.Instance._active);
        game.Click("LeaveCinematic");
        // Leaving the cinematic view must hand the screen back to the battle's own camera.
        Assert.Equal(PVPCameraHub.Instance.mainCamera, Camera.Main);

        // Cuts the wait short, yet stays within the 30 seconds that WaitForPhase allows by
        // default.
        Match.m_BattleDurationTimer = 15f;
        game.WaitForPhase(ePVPGameState.WaitForUser);
        Assert.Equal(PlayerController.CpuPlayerId, Match.WonPlayerID);
        // Damaged but still standing, which shows that the clock decided the battle and not a
        // fallen wall.
        Assert.InRange(Match.LeftPanel!.Health.Fraction, 0.01f, 0.999f);
        game.Shot("lost-on-time");
        GoHome(game, Results.Defeat);
    }

    private static void Surrender(Playthrough game)
    {
        game.StartBattle();
        game.SkipToFight();
        game.Click("BattleTools/Surrender");
        game.Shot("surrender");
        game.Click("Fight on");
        // Backing out of the question must leave the battle undecided; only the confirmed
        // surrender below names the CPU as winner and empties the player's wall.
        Assert.Null(Match.WonPlayerID);

        game.Click("BattleTools/Surrender");
        game.Click("ConfirmSurrender");
        Assert.Equal((PlayerController.CpuPlayerId, "0"), (Match.WonPlayerID, Match.LeftPanel!.Health.Text));
        GoHome(game, Results.Defeat);
    }

    /// <summary>
    /// Takes one of the Results texts and needs a battle that is already decided.
    /// </summary>
    private static void GoHome(Playthrough game, string result)
    {
        game.WaitForResult(result);
        game.ReturnHome();
    }
}
