using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>The CPU's side in strips a unit deep, so that its war machines don't stand in each other's way.</summary>
public sealed class CpuLanes
{
    private const int FirstZ = 47;
    private const int Count = 34;
    private const int Draws = 20;

    private readonly bool[] _isBlocked = new bool[Count];

    public static bool IsWarMachine(eBattleUnit kind) => kind is eBattleUnit.SiegeTower or eBattleUnit.Ballista or eBattleUnit.Turret;

    public void Block(eBattleUnit machine, float z)
    {
        var (centre, reach) = ((int)(z - FirstZ), machine == eBattleUnit.Ballista ? 3 : 4);
        for (var lane = Math.Max(0, centre - reach); lane < Math.Min(Count, centre + reach); lane++)
        {
            _isBlocked[lane] = true;
        }
    }

    /// <summary>The middle of a free band that is wide enough, or null when none turns up. A totem needs no room.</summary>
    public int? DrawFreeZ(eBattleUnit kind)
    {
        var width = kind switch { eBattleUnit.SiegeTower => 7, eBattleUnit.Ballista => 5, eBattleUnit.Turret => 6, _ => 0 };
        for (var draw = 0; draw < Draws; draw++)
        {
            var first = Chance.Between(0, Count - 1 - width);
            if (!_isBlocked.AsSpan(first, width).Contains(true))
            {
                return FirstZ + first + width / 2;
            }
        }

        return null;
    }
}
