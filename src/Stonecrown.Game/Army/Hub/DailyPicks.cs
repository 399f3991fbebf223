namespace Stonecrown.Game.Army.Hub;

/// <summary>The kinds that the player chooses for a daily battle.</summary>
public sealed class DailyPicks(int required)
{
    private readonly List<int> _units = [.. Enumerable.Repeat(ForceSlot.Empty, required)];

    public int Missing => _units.Count(unit => unit == ForceSlot.Empty);

    public bool Contains(int unit) => _units.Contains(unit);

    /// <summary>A chosen kind is let go, unless only one is asked for. When all are chosen, a new one pushes the first out.</summary>
    public void Toggle(int unit)
    {
        if (_units.Count > 1 && _units.IndexOf(unit) is >= 0 and var chosen)
        {
            _units[chosen] = ForceSlot.Empty;
        }
        else if (_units.IndexOf(ForceSlot.Empty) is >= 0 and var free)
        {
            _units[free] = unit;
        }
        else
        {
            _units.Add(unit);
            _units.RemoveAt(0);
        }
    }

    /// <summary>Repeats the choice along the whole army.</summary>
    public void Fill(int[] army)
    {
        for (var place = 0; place < army.Length && _units.Count > 0; place++)
        {
            army[place] = _units[place % _units.Count];
        }
    }
}
