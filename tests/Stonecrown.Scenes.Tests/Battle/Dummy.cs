using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Targeting;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

/// <summary>A stand-in for every kind, so that the simulation's rules can be tested apart from theirs. It stands still.</summary>
internal sealed class Dummy : BattleUnitBehaviourBase
{
    /// <summary>A world in which every card spawns dummies.</summary>
    public static TestWorld NewWorld()
    {
        var content = new Catalogue();
        var world = new TestWorld(content);
        foreach (var card in BattleUnitInfo.ValidUnitTypes)
        {
            content.AddTemplate(
                BattleUnitManager.Folder + BattleUnitDataManager.GetBattleUnitData(card)!.SpawnPrefab,
                () => new Node { new Dummy { m_BattleUnitType = card }, new TargetingBehaviour() });
        }

        return world;
    }

    public override void ApplyDragonPower(BattleUnitBehaviourBase curUnit) => curUnit.m_bFrozen = curUnit != this;

    protected override void UpdateMovementState(PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        if (HasZeroHealth())
        {
            m_MovementState = eMovementLogicState.ToBeRemoved;
        }
    }
}
