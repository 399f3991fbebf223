/*
 * Picks the one unit on the field that best fits a spell. FindBestUnit filters the living units of
 * one side by kind and part of the field, sorts them best first and takes the first. For the
 * densest area it hands the sorted list to GetMaxPoints, which chooses among the leading
 * candidates by their neighbours.
 */
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>
    /// The two fields overlap: a unit at 60 counts as being in both.
    /// </summary>
    private const float PlayerFieldEnd = 76f, CpuFieldStart = 52f;
    private const int CrowdCandidates = 15;
    private const float CrowdRadius = 15f;

    /// <summary>The index of the unit with the most others close by, counting only those after it; -1 when there is none.</summary>
    public static int GetMaxPoints(IReadOnlyList<BattleUnitBehaviourBase> points, int maxPoints, float radius)
    {
        var places = points.Take(maxPoints).Select(unit => unit.Node.LocalPosition).ToList();
        // Each unit also counts itself, which adds one to all and changes no comparison. Three
        // units close together score 3, 2 and 1, so the first is chosen; ties go to the earlier
        // one as well.
        int Crowd(int i) => places.Skip(i).Count(place => Vector3.DistanceSquared(place, places[i]) < radius * radius);
        return places.Count == 0 ? -1 : Enumerable.Range(0, places.Count).MaxBy(Crowd);
    }

    public BattleUnitBehaviourBase? FindBestUnit(
        eBattlePlayerSearchType playerSearch, eBattleUnitSearchMask searchUnitMask, eBattlefieldSearchType battlefieldSearchType, eBattleSearchOrder sortOrder)
    {
        // The sort is descending, so X is negated to bring the lowest X, nearest the player's
        // wall, to the front. The densest-area order has no case of its own and sorts by level,
        // which makes the strongest units the candidates.
        var candidates = UnitsOf(playerSearch == eBattlePlayerSearchType.CPU ? m_Player1ID : m_Player0ID)
            .Where(unit => unit.DoesIncludeType(searchUnitMask) && IsInField(unit.Node.LocalPosition.X, battlefieldSearchType))
            .OrderByDescending(unit => sortOrder switch
            {
                eBattleSearchOrder.ClosestToPlayerWall => -unit.Node.LocalPosition.X,
                eBattleSearchOrder.ClosestToCPUWall => unit.Node.LocalPosition.X,
                eBattleSearchOrder.Health => unit.m_Health,
                _ => unit.m_CurUpgradeLevel,
            })
            .ToList();
        // An empty list gives null, whether the index is 0 or the -1 from GetMaxPoints.
        return candidates.ElementAtOrDefault(
            sortOrder == eBattleSearchOrder.UpgradeLevelAndDensestArea ? GetMaxPoints(candidates, CrowdCandidates, CrowdRadius) : 0);
    }

    private static bool IsInField(float x, eBattlefieldSearchType field) => field switch
    {
        eBattlefieldSearchType.Player => x <= PlayerFieldEnd,
        eBattlefieldSearchType.CPU => x >= CpuFieldStart,
        _ => true,
    };

    private IEnumerable<BattleUnitBehaviourBase> UnitsOf(int playerID) => m_ActiveBattleUnits.Where(unit => !unit.IsDestroyed && unit.m_PlayerID == playerID);
}
