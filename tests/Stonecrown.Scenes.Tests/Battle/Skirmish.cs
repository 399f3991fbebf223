using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

/// <summary>A bare battle with the real units and the real sheet.</summary>
internal sealed class Skirmish : IDisposable
{
    public Skirmish(int seed = 1)
    {
        World = new TestWorld(GameContent.Catalogue, seed);
        Battle = Sandbox.Bare();
    }

    public TestWorld World { get; }

    public Sandbox Battle { get; }

    public PlayerController Left => Battle.Left;

    public PlayerController Right => Battle.Right;

    /// <summary>The hits and wall damage of the battle so far.</summary>
    public IReadOnlyList<PVPEvent> Hits => Battle.Replay.curReplay.DamageEvents;

    public static BattleUnitData Row(eBattleUnit card) => BattleUnitDataManager.GetBattleUnitData(card)!;

    /// <summary>One figure of a card, on exactly that spot, which has yet to tick.</summary>
    public BattleUnitBehaviourBase Put(PlayerController side, eBattleUnit card, float x, float z = Lane.Middle, float? health = null)
    {
        var squad = Battle.Match.m_GroupBattleUnits.Children;
        side.ApplySpawnBattleUnit(Row(card) with { SpawnQuantityX = 1, SpawnQuantityZ = 1 }, new Vector3(x, 0f, z), 0, 1000 * (squad.Count + 1));
        var unit = squad[^1].Require<BattleUnitBehaviourBase>();
        unit.m_Health = unit.m_maxHealth = health ?? unit.m_Health;
        return unit;
    }

    /// <summary>A figure that stands where it is put and does nothing.</summary>
    public BattleUnitBehaviourBase Target(PlayerController side, eBattleUnit card, float x, float z = Lane.Middle, float health = 1000f)
    {
        var unit = Put(side, card, x, z, health);
        unit.m_IdleTimeout = 1000f;
        return unit;
    }

    public void Run(float seconds) => World.Run(seconds);

    /// <summary>Returns the seconds that it took.</summary>
    public float RunUntil(Func<bool> condition, float seconds = 60f)
    {
        var started = Time.Now;
        while (!condition())
        {
            Assert.True(Time.Now - started < seconds, "It never came to pass.");
            World.Step();
        }

        return Time.Now - started;
    }

    public void Dispose() => World.Dispose();
}
