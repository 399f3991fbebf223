namespace Stonecrown.Scenes.Tests;

/// <summary>A stand-in for every kind, so that the simulation's rules can be tested apart from theirs. It stands still unless it brawls.</summary>
internal sealed class Dummy(bool brawls) : BattleUnitBehaviourBase
{
    /// <summary>A world in which every card spawns dummies.</summary>
    public static TestWorld NewWorld(bool brawling = false, int seed = 1)
    {
        var content = new Catalogue();
        var world = new TestWorld(content, seed);
        foreach (var card in BattleUnitInfo.ValidUnitTypes)
        {
            content.AddTemplate(
                BattleUnitManager.Folder + BattleUnitDataManager.GetBattleUnitData(card)!.SpawnPrefab,
                () => new Node { new Dummy(brawling) { m_BattleUnitType = card }, new TargetingBehaviour() });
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
        else if (brawls)
        {
            m_TargetBehaviour!.RemoveBehaviourCheck();
            var target = m_TargetBehaviour.SelectTarget(m_CurTick);
            position.X += target is null ? Chance.Between(0f, 6f) * deltaTime * (m_bFacingRight ? 1f : -1f) : 0f;
            if (target is not null && Chance.Between(0, 30) == 0)
            {
                // Like a projectile, it lands after a stretch of frame time.
                var (place, match) = (target.Node.LocalPosition, PVPGameManager.Instance);
                After(0.21f, () => match.AddGlobalDamageWithRadiusEvent(-1, place, m_BattleUnitData, m_PlayerID, m_CurUpgradeLevel, 1f));
            }
        }
    }
}
