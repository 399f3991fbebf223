/*
 * Picks a target for a searcher. GetEnemy walks the active units from a random start, gathers in
 * _candidates the hostile ones that are in the box and pass Suits, and chooses among them. For a
 * clear line, IsLineClear reads the occupants marked on the grid, so its answer is only as fresh
 * as those marks.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Simulation;

public sealed partial class PVPPathGrid
{
    private const int SearchStarts = 500;

    /// <summary>
    /// Reused by every call and cleared near its start, so it must not be handed out to callers.
    /// </summary>
    private readonly List<BattleUnitBehaviourBase> _candidates = [];

    /// <summary>An enemy in the search's box: a war machine if there is one, else anybody at random.</summary>
    public BattleUnitBehaviourBase? GetEnemy(EnemySearch search, List<BattleUnitBehaviourBase> activeUnits)
    {
        var start = Chance.Between(0, SearchStarts);
        var box = search.Box;
        _candidates.Clear();
        for (var i = 0; i < activeUnits.Count; i++)
        {
            // Wraps round the list: with 7 units and a start of 10 the order is 3, 4, 5, 6, 0, 1,
            // 2.
            var unit = activeUnits[(start + i) % activeUnits.Count];
            if (unit.IsDestroyed)
            {
                return null;
            }

            if (unit.m_PlayerID != search.PlayerID && box.Contains(unit.Node.LocalPosition.XZ) && Suits(unit, search))
            {
                _candidates.Add(unit);
            }
        }

        // Find takes the first war machine in walking order, so the random start decides between
        // several.
        return _candidates.Count == 0
            ? null
            : _candidates.Find(static unit => unit.m_BattleUnitType is eBattleUnit.SiegeTower or eBattleUnit.Ballista) ?? Chance.Pick(_candidates);
    }

    private bool Suits(BattleUnitBehaviourBase unit, in EnemySearch search) =>
        (search.Kinds is not { } kinds || unit.DoesIncludeType(kinds))
        && !(search.SkipsTooClose && (search.Box with { Width = 60f, Height = 40f }).Contains(unit.Node.LocalPosition.XZ))
        && (!search.NeedsAvailableForCombat || unit.IsAvailableForCombat())
        && !unit.HasZeroHealth()
        && (!search.NeedsClearLine || IsLineClear(search.Origin, unit));

    private bool IsLineClear(Vector2 origin, BattleUnitBehaviourBase target)
    {
        var from = new Vector2(Column(origin.X), Row(origin.Y));
        var line = new Vector2(Column(target.Node.LocalPosition.X), Row(target.Node.LocalPosition.Z)) - from;
        // Looks at one cell per unit of length and stops short of the end: for an offset of 3
        // columns and 4 rows the length is 5, and the last step, 4, looks at (2, 3).
        for (var step = 0; step < (int)line.Length(); step++)
        {
            var cell = from + line.Normalized * step;
            if (Occupant((int)cell.X, (int)cell.Y) is { } occupant && occupant != target)
            {
                return false;
            }
        }

        return true;
    }
}
