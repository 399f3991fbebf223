using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>A count of each <see cref="eUnitGroup"/> for both players. Both start from this device's lifetime totals.</summary>
internal sealed class SideCounters(int[] totals)
{
    private readonly int[] _player0 = [.. totals];
    private readonly int[] _player1 = [.. totals];

    public int[] Player0 => _player0;

    /// <summary>Null for an id that is neither player's.</summary>
    public int[]? Of(int playerID) =>
        playerID == PVPGameManager.Instance.m_Player0ID ? _player0 : playerID == PVPGameManager.Instance.m_Player1ID ? _player1 : null;

    public int[] CopyOf(int playerID) => Of(playerID) is { } counts ? [.. counts] : new int[totals.Length];
}
