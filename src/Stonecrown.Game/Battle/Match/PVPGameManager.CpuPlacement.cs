/*
 * Finds a spot for a card of the CPU's and spawns it there. AttemptToPlaceCPUUnit aims spells and
 * mana bombs at a unit through AimCpuSpell, and sends other cards to FindCpuGround, which draws
 * random spots until one is unobstructed. Only a successful placement changes the counters, the
 * clock mark and the allowance. PlaceCPUUnit is the separate way for scripted cards: it spawns for
 * either side and touches none of that bookkeeping.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Catalogues;
using static Stonecrown.Game.Battle.Match.Cpu.eBattleSearchOrder;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnitSearchMask;

using Field = Stonecrown.Game.Battle.Match.Cpu.eBattlefieldSearchType;
using Whose = Stonecrown.Game.Battle.Match.Cpu.eBattlePlayerSearchType;

namespace Stonecrown.Game.Battle.Match;

// Where the CPU puts a card.
public sealed partial class PVPGameManager
{
    private const int PlacementTries = 25;
    private const int MostCpuWarMachines = 3;

    /// <summary>How far ahead of a marching unit a spell is cast.</summary>
    private const float SpellLead = 5f;

    /// <summary>The CPU's standing siege towers, ballistas and turrets.</summary>
    public int MaxCPUSiegeUnits { get; set; }

    /// <summary>The seed of a squad that is about to be placed.</summary>
    public static int DrawSpawnSeed() => Chance.Between(14894, 71829963);

    /// <summary>False when the card finds no place or target, or would be one war machine too many.</summary>
    public bool AttemptToPlaceCPUUnit(int unitTypeIdx)
    {
        var row = BattleUnitDataManager.Rows[unitTypeIdx];
        var isMachine = CpuLanes.IsWarMachine(row.Type);
        var place = row.Type.IsSpell() || row.Type == eBattleUnit.ManaBomb ? AimCpuSpell(row.Type) : FindCpuGround(row);
        // The limit holds for war machines alone: with three standing, a fourth is refused even
        // when ground was found, while other cards still go through.
        if (place is not { } position || (isMachine && MaxCPUSiegeUnits >= MostCpuWarMachines))
        {
            return false;
        }

        Cpu.SpawnBattleUnitFromServer(row, position, CpuLevelOf(unitTypeIdx), DrawSpawnSeed());
        m_NumCPUUnitsPlaced++;
        MaxCPUSiegeUnits += isMachine ? 1 : 0;
        // The battle clock runs down, so the time since this placement is this mark less the
        // current clock: placed at 120, it is 7 seconds ago when the clock shows 113.
        m_CPULastPlacementTime = m_BattleDurationTimer;
        // Paid only here, after the spawn, so a card that fails costs nothing.
        m_CPUPlacementAllowanceBar -= CpuCostOf(unitTypeIdx);
        _cpuLastError = "OK";
        return true;
    }

    /// <summary>A script's card, free and at the first level. The kind's value is taken as a row: the tutorials count on that.</summary>
    public void PlaceCPUUnit(eBattleUnit placementType, Vector3 overridePos, bool bOverridePosZ, bool bForcePlacement, bool bOverridePosX, bool bFriendly)
    {
        // The enum value indexes the sheet directly, so a value beyond the last row throws.
        var row = BattleUnitDataManager.Rows[(int)placementType];
        for (var attempt = 1; attempt <= PlacementTries; attempt++)
        {
            var drawn = bFriendly ? DrawGround(26f, 42f) : DrawGround(86f, 102f);
            var position = new Vector3(bOverridePosX ? overridePos.X : drawn.X, 0f, bOverridePosZ ? overridePos.Z : drawn.Z);
            // A forced card takes the last spot tried even if it is obstructed. Without force, 25
            // obstructed tries end with nothing placed and no message. When both X and Z are
            // overridden, every try tests the same spot.
            if (!IsObstructed(row, position) || (bForcePlacement && attempt == PlacementTries))
            {
                GetLocalNetworkPlayer(bFriendly)?.SpawnBattleUnitFromServer(row, position, 0, DrawSpawnSeed());
                return;
            }
        }
    }

    /// <summary>
    /// Floor puts units on whole coordinates: a draw of 86.7 becomes 86.
    /// </summary>
    private static Vector3 DrawGround(float fromX, float toX) => new(MathF.Floor(Chance.Between(fromX, toX)), 0f, MathF.Floor(Chance.Between(50f, 78f)));

    /// <summary>Tries the spot with a copy that never joins the battle.</summary>
    private static bool IsObstructed(BattleUnitData row, Vector3 position)
    {
        // A kind without a ghost yields no copy and counts as unobstructed.
        var copy = BattleUnitManager.Instance.GetGhost(row.Type)?.Spawn(position, Quaternion.Identity);
        var isObstructed = copy?.Require<BattleUnitSelector>().Collider.IsCurrentlyColliding() == true;
        // Removed at once, before the next try, so that leftover copies do not pile up on the
        // field.
        copy?.DestroyNow();
        return isObstructed;
    }

    private Vector3? FindCpuGround(BattleUnitData row)
    {
        // Built anew for each card from the CPU's living war machines, so the lane of a destroyed
        // one is free again.
        var lanes = new CpuLanes();
        foreach (var machine in UnitsOf(m_Player1ID).Where(unit => CpuLanes.IsWarMachine(unit.m_BattleUnitType)))
        {
            lanes.Block(machine.m_BattleUnitType, machine.Node.LocalPosition.Z);
        }

        for (var attempt = 0; attempt < PlacementTries; attempt++)
        {
            var position = DrawGround(79f, 102f);
            // A heavy unit takes the Z of a free lane. When none is free, or the unit is not
            // heavy, the drawn Z stands, and the collision test alone decides.
            position.Z = (row.Type.IsHeavy() ? lanes.DrawFreeZ(row.Type) : null) ?? position.Z;
            if (!IsObstructed(row, position))
            {
                return position;
            }
        }

        _cpuLastError = "Iteration timeout";
        return null;
    }

    private Vector3? AimCpuSpell(eBattleUnit kind)
    {
        // Each kind names its targets in order of preference, and a later search runs only if the
        // earlier one found nobody. The player's wall lies at low X, so the CPU's units march
        // towards lower X and the player's towards higher. Hence the sign of the lead: a speed
        // boost for a CPU unit at 60 lands at 55, a slowing spell on a player's unit at 60 lands
        // at 65.
        var (target, lead) = kind switch
        {
            eBattleUnit.DragonPowerSpeedBoost => (
                FindBestUnit(Whose.CPU, LargeUnits, Field.CPU, UpgradeLevel)
                ?? FindBestUnit(Whose.CPU, SmallUnits, Field.CPU, UpgradeLevel)
                ?? FindBestUnit(Whose.CPU, SmallAndLargeUnits, Field.Full, UpgradeLevel),
                -SpellLead),
            eBattleUnit.DragonPowerStrengthBoost or eBattleUnit.DragonPowerInvincible => (
                FindBestUnit(Whose.CPU, LargeUnits, Field.Full, ClosestToPlayerWall)
                ?? FindBestUnit(Whose.CPU, SmallUnits, Field.Full, ClosestToPlayerWall),
                0f),
            eBattleUnit.DragonPowerSlowEnemy => (
                FindBestUnit(Whose.Player, LargeUnits, Field.Full, ClosestToCPUWall)
                ?? FindBestUnit(Whose.Player, SmallUnits, Field.Full, ClosestToPlayerWall),
                SpellLead),
            eBattleUnit.ManaBomb => (FindBestUnit(Whose.Player, SmallAndLargeUnits, Field.CPU, ClosestToCPUWall), SpellLead),
            _ => (FindBestUnit(Whose.Player, SmallAndLargeUnits, Field.Full, UpgradeLevelAndDensestArea), 0f),
        };
        // Without a target the whole sum is null, not the bare lead, and the caller treats the
        // card as having no place.
        return target?.Node.LocalPosition.WithY(0f) + Vector3.UnitX * lead;
    }
}
