using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Journeys;

/// <summary>
/// A local battle without intro, cards, CPU or ending: two walls and the tick. Tests, journeys and benchmarks stage fights in it.
/// </summary>
public sealed class Sandbox : Component
{
    public const float WallHealth = 1000f;

    private float _unspentSeconds;
    private int _seeds;

    private Sandbox(PVPGameManager match, ePVPReplayState mode)
    {
        // The controller's own flow stays off: the sandbox does the ticking.
        Match = match;
        match.Enabled = false;
        PVPGameManager.m_bLocalGame = true;
        match.m_GameMode = mode == ePVPReplayState.Playback ? PVPGameManager.ePVPGameMode.Replay : PVPGameManager.ePVPGameMode.Standard;
        (match.m_Player0ID, match.m_Player1ID) = (PlayerController.LocalPlayerId, PlayerController.CpuPlayerId);
        match.m_Players = [Left = Side(match.m_Player0ID, onLeftSide: true), Right = Side(match.m_Player1ID, onLeftSide: false)];
        Replay.SetMode(mode);
        Replay.StoreReplayMetadata(Left, Right);
    }

    public PVPGameManager Match { get; }

    public PVPReplayManager Replay { get; } = PVPReplayManager.Instance;

    public PlayerController Left { get; }

    public PlayerController Right { get; }

    public IEnumerable<BattleUnitBehaviourBase> Units => Match.m_ActiveBattleUnits.Where(unit => !unit.IsDestroyed);

    /// <summary>The units' checksum, with health, after each tick so far.</summary>
    public List<int> Checksums { get; } = [];

    /// <summary>In the real battle scene, to be looked at.</summary>
    public static Sandbox OnTheBattlefield(Playthrough game)
    {
        BattlePreferences.IsNetworked = false;
        SceneLoader.Load("PVP_Game");
        game.WaitUntil(() => Scene.Current.Name == "PVP_Game");
        var sandbox = Open(PVPGameManager.Instance, ePVPReplayState.Recording);
        sandbox.Match.NetRpcDisableRenderCameraAnimator();
        sandbox.Match.RpcShowCameraPathGameStartMain(false);
        game.Wait(1f);
        return sandbox;
    }

    /// <summary>In the current world, with nothing but what the simulation needs. Playback plays the stored replay.</summary>
    public static Sandbox Bare(ePVPReplayState mode = ePVPReplayState.Recording)
    {
        static Node Dragon(Allegiance side) => Scene.Add(new Node(DragonFigures.Mouth) { LocalPosition = Battlefield.Perch(side) });

        var match = new PVPGameManager
        {
            Enabled = false,
            m_GroupBattleUnits = Scene.Add(new Node("GroupBattleUnits")),
            m_LeftDragonObj = Scene.Add(new Node("LeftDragon") { Dragon(Allegiance.Own) }),
            m_RightDragonObj = Scene.Add(new Node("RightDragon") { Dragon(Allegiance.Enemy) }),
            m_CameraShakerCmp = new CameraShake(),
        };
        Scene.Add(new Node("Battle") { new BattleUnitManager(), new PVPReplayManager(), match });
        return Open(match, mode);
    }

    /// <summary>Plays a card. Its squad appears at the next tick.</summary>
    public void Play(PlayerController side, eBattleUnit card, float x, float z = Lane.Middle, int level = 0, int? seed = null) =>
        side.SpawnBattleUnitFromServer(BattleUnitDataManager.GetBattleUnitData(card)!, new Vector3(x, 0f, z), level, seed ?? ++_seeds * 10007);

    /// <summary>Plays one of the cards at a random level and place: troops in their side's area, anything else in midfield.</summary>
    public void PlayAtRandom(PlayerController side, IReadOnlyList<eBattleUnit> cards, Dice dice)
    {
        var card = dice.Pick(cards);
        var isThrown = card.IsSpell() || card is eBattleUnit.ManaBomb or eBattleUnit.DragonAttack;
        var area = isThrown ? Lane.Between(44f, 84f) : Lane.PlacementArea(side.onLeftSide).Grown(-3f);
        var (x, z) = (dice.Between(area.X, area.Right), dice.Between(area.Y, area.Top));
        Play(side, card, x, z, dice.Between(0, BattleUnitData.Levels), dice.Between(14894, 71829963));
    }

    /// <summary>Ticks without frames, so nothing flies meanwhile. Stepping the world ticks too, thirty times a second.</summary>
    public void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            Match.UpdateUnitsLogic(true);
            Match.UpdateWallDamageStates(Left);
            Match.UpdateWallDamageStates(Right);
            Checksums.Add(PVPReplayManager.GetUnitsCRC(Match.m_ActiveBattleUnits, includeHealth: true));
        }
    }

    /// <summary>Ticks as a replay does when it skips ahead.</summary>
    public void FastForward(int ticks)
    {
        PVPGameManager.m_bSimulationMode = true;
        Tick(ticks);
        PVPGameManager.m_bSimulationMode = false;
    }

    protected override void OnFrame()
    {
        for (_unspentSeconds += Time.Delta; _unspentSeconds >= PVPGameManager.TickSeconds; _unspentSeconds -= PVPGameManager.TickSeconds)
        {
            Tick();
        }
    }

    private static Sandbox Open(PVPGameManager match, ePVPReplayState mode) => Scene.Add(new Node("Sandbox")).Add(new Sandbox(match, mode));

    private static PlayerController Side(int id, bool onLeftSide) => new Node().Add(
        new PlayerController { curPlayerControllerId = id, onLeftSide = onLeftSide, maxHealth = WallHealth, currentHealth = WallHealth });
}
