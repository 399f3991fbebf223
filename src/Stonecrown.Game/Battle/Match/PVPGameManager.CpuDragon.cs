using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

// The CPU's dragon, whom the player's losses charge.
public sealed partial class PVPGameManager
{
    private const int BreathCharge = 100;
    private const float MachineBreathDelay = 4f, OgreBreathDelay = 6f, DelayAfterBreath = -2f;

    /// <summary>The fire lands about this long after it is called, so it is aimed where the target will be by then.</summary>
    private const float BreathLeadSeconds = 2.9f;

    public int m_CPUDragonPowerValue { get; set; }

    public float m_DragonDelayTimer { get; set; }

    public int m_CPUDragonSkin { get; private set; }

    /// <summary>Breathes fire when charged. Without a worthy target the charge is kept for the player's next loss.</summary>
    public void CPUDragonPower()
    {
        // The fallen who finish dying after the end still charge it, but the fight is over.
        if (m_CPUDragonPowerValue < BreathCharge || m_GameState != ePVPGameState.InProgress
            || PVPDataTransfer.Current is not { m_curOnBoardingLevel: >= PVPDataTransfer.NormalPlay })
        {
            return;
        }

        var target = BreathTarget(MachineBreathDelay, unit => unit.IsTotem() || unit.m_BattleUnitType is eBattleUnit.Ballista or eBattleUnit.SiegeTower)
            ?? BreathTarget(OgreBreathDelay, unit => unit.DoesIncludeType(eBattleUnitSearchMask.Ogre));
        if (target is null)
        {
            return;
        }

        var place = target.Node.LocalPosition;
        var aim = new Vector3(MathF.Min(place.X + target.m_LastKnownVelocityX * BreathLeadSeconds, 101f), 0f, place.Z);
        var level = Math.Min(DragonSkinManager.GetDragonSkin(m_CPUDragonSkin)?.GetLevel(false) ?? 0, BattleUnitData.LastLevel);
        Cpu.SpawnBattleUnitFromServer(BattleUnitDataManager.GetBattleUnitData(eBattleUnit.DragonAttack)!, aim, level, DrawSpawnSeed());
        m_DragonDelayTimer = DelayAfterBreath;
        m_CPUDragonPowerValue -= BreathCharge;
    }

    private BattleUnitBehaviourBase? BreathTarget(float delay, Func<BattleUnitBehaviourBase, bool> isWorthy) => m_DragonDelayTimer > delay
        ? UnitsOf(m_Player0ID).FirstOrDefault(unit => isWorthy(unit) && unit.m_Health >= 10f && unit.Node.LocalPosition.X > 42f)
        : null;
}
