/*
 * Puts the computer opponent of a battle through its decisions and checks which cards it plays,
 * where they land and what they cost. Each test gets its own game, already standing in the base.
 * It then either starts a battle with a chosen CPU deck and lets time run, or calls StageByHand
 * for a fight with an empty CPU deck, sets units down with Place and calls one decision method
 * directly. Outcomes are read from the match singleton, mostly from its spawn events and the CPU's
 * allowance or dragon charge, so a battle has to be started before Match is used.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Scenes.Tests;

public sealed class CpuTests : IDisposable
{
    /// <summary>
    /// Row numbers of the unit catalogue, kept as ints because they serve as deck entries, as
    /// indexes into BattleUnitDataManager.Rows and, through the cast in Place, as eBattleUnit
    /// values.
    /// </summary>
    private const int Soldiers = 0, Archers = 1, Tower = 2, Ogres = 4, Ballista = 6, Turret = 7, Haste = 8, Fury = 9, Freeze = 11, Bomb = 13;

    private readonly Playthrough _game = new();

    public CpuTests() => _game.StartInBase();

    private static PVPGameManager Match => PVPGameManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { Soldiers })]
    [InlineData(new[] { Archers, -1, Ogres, -1 })]
    public void AShortDeckPlaysWhatItHas(int[] deck)
    {
        _game.StartBattle(new BattleSetup { CpuDeck = deck, CpuLevel = 10, Wall = 9000 });
        _game.SkipToFight();
        _game.Wait(40f);
        // -1 is an empty slot and is filtered out. Distinct and Order reduce both sides to the
        // kinds played, so the deck { 1, -1, 4, -1 } expects 1 and 4, and an empty deck expects no
        // spawn.
        Assert.Equal(deck.Where(row => row >= 0).Order(), PVPReplayManager.Instance.curReplay.SpawnEvents.Select(card => card.battleUnitDataIndex).Distinct().Order());
    }

    [Fact]
    public void TheOpeningIsPaidFromTheStartingAllowanceAndIsOneCardOverItsMaximum()
    {
        _game.StartBattle(new BattleSetup { CpuDeck = [Soldiers] });
        Match.CpuSettings = Match.CpuSettings with { InitialPlacementFrequency = 2, InitialPlacementMax = 1, AllowanceSize = 20f };
        Match.m_CPUPlacementAllowanceBar = 20f;
        _game.WaitUntil(() => Match.m_GameState == ePVPGameState.UnitPlacement && Match.m_UnitPlacementTimer < 0.1f);

        var cost = BattleUnitDataManager.Rows[Soldiers].PlacementAllowance[0];
        // Two cards are expected though InitialPlacementMax is 1, and both are paid from the bar:
        // 20 less twice the soldiers' first-level cost.
        Assert.Equal((2, 20f - 2f * cost), (Match.m_SpawnEvents.Count, Match.m_CPUPlacementAllowanceBar));
        Assert.All(Match.m_SpawnEvents, card => Assert.True(Lane.PlacementArea(onLeftSide: false).Contains(card.Position.XZ)));
    }

    [Theory]
    [InlineData(Tower, new[] { Soldiers, Archers, Turret, Haste }, Archers, Archers)]
    [InlineData(Tower, new[] { Soldiers, Freeze, Archers, Haste }, Freeze, Freeze)]
    [InlineData(Tower, new[] { Soldiers, Haste }, Haste, Soldiers)]
    [InlineData(Archers, new[] { Soldiers, Turret, Archers }, Turret, Turret)]
    [InlineData(Archers, new[] { Ogres, Soldiers, Archers }, Soldiers, Soldiers)]
    public void ItAnswersWhatThePlayerFields(int threat, int[] hand, int first, int second)
    {
        StageByHand();
        Place(threat, 40f, 60f, isPlayers: true);
        Match.m_CPUSelectedCards.AddRange(hand);
        // GetRandomBattleUnit returns an index into the hand, not a row. The second call shows
        // whether the first answer changes the next one: against a Tower, { Soldiers, Haste }
        // gives Haste and then Soldiers.
        Assert.Equal(first, hand[Match.GetRandomBattleUnit()]);
        Assert.Equal(second, hand[Match.GetRandomBattleUnit()]);
    }

    [Fact]
    public void SpellsNeedATargetAndLeadIt()
    {
        StageByHand();
        // This has to run before any unit is placed: with an empty field no spell has a target, so
        // all four are refused.
        Assert.All([Haste, Fury, Freeze, Bomb], card => Assert.False(Match.AttemptToPlaceCPUUnit(card)));

        var own = Place(Ballista, 90f, 55f, isPlayers: false);
        var near = Place(Ballista, 60f, 70f, isPlayers: true);
        Place(Soldiers, 30f, 45f, isPlayers: true);
        // Haste lands 5 below its own unit's X and the bomb 5 above the player's, each on the side
        // that unit is advancing towards. The freeze goes to the Soldiers at Z 45, not the
        // Ballista at Z 70.
        Assert.Equal(own.Node.Position.X - 5f, Cast(Haste).X, 0.01f);
        Assert.Equal(near.Node.Position.X + 5f, Cast(Bomb).X, 0.01f);
        Assert.InRange(Cast(Freeze).Z, 40f, 50f);

        static Vector3 Cast(int card) => Match.AttemptToPlaceCPUUnit(card) ? Match.m_SpawnEvents[^1].Position : default;
    }

    [Fact]
    public void WarMachinesKeepOutOfEachOthersLanesAndAFourthIsRefused()
    {
        StageByHand();
        Place(Tower, 90f, 64f, isPlayers: false);
        for (var placed = 0; placed < 3; placed++)
        {
            Assert.True(Match.AttemptToPlaceCPUUnit(Ballista));
            Assert.NotInRange(Match.m_SpawnEvents[^1].Position.Z, 58f, 69f);
        }

        Assert.False(Match.AttemptToPlaceCPUUnit(Turret));
        Assert.True(Match.AttemptToPlaceCPUUnit(Soldiers));
    }

    [Theory]
    [InlineData(Tower, 50f, 5f, 7, true)]
    [InlineData(Tower, 50f, 5f, 6, false)]
    [InlineData(Tower, 36f, 9f, 7, false)]
    [InlineData(Ogres, 50f, 5f, 7, false)]
    [InlineData(Ogres, 50f, 7f, 7, true)]
    [InlineData(Soldiers, 50f, 9f, 7, false)]
    [InlineData(Tower, 50f, 5f, 7, false, true)]
    public void ItsDragonKeepsItsChargeForAWorthyTarget(int target, float x, float rested, int lesson, bool breathes, bool isDecided = false)
    {
        StageByHand();
        Place(target, x, 60f, isPlayers: true);
        // State, charge, rest and lesson are set after Place, because its four steps would
        // otherwise run with them.
        Match.m_GameState = isDecided ? ePVPGameState.WaitForUser : Match.m_GameState;
        (Match.m_CPUDragonPowerValue, Match.m_DragonDelayTimer, PVPDataTransfer.Instance.m_curOnBoardingLevel) = (100, rested, lesson);
        Match.CPUDragonPower();
        Assert.Equal(breathes ? (1, 0) : (0, 100), (Match.m_SpawnEvents.Count, Match.m_CPUDragonPowerValue));
    }

    [Fact]
    public void APlainPlayerBeatsTheEasyCpuClearlyMoreOftenThanTheHardOne() =>
        Assert.True(CpuTrial.Wins(eCpuDifficulty.EASY, battles: 6) >= CpuTrial.Wins(eCpuDifficulty.HARD, battles: 6) + 3);

    private void StageByHand()
    {
        _game.StartBattle(new BattleSetup { CpuDeck = [] });
        _game.SkipToFight();
    }

    private BattleUnitBehaviourBase Place(int row, float x, float z, bool isPlayers)
    {
        // A copy is needed, since the match changes its own list; the new unit is whatever the
        // copy lacks, and First throws if nothing was spawned.
        var earlier = Match.m_ActiveBattleUnits.ToList();
        Match.PlaceCPUUnit((eBattleUnit)row, new Vector3(x, 0f, z), bOverridePosZ: true, bForcePlacement: true, bOverridePosX: true, isPlayers);
        _game.Step(4);
        return Match.m_ActiveBattleUnits.Except(earlier).First();
    }
}
