namespace Stonecrown.Server.Relay;

/// <summary>
/// How many more times something may be done: the count refills at a steady rate up to a most, so that what a player does at
/// once passes and a flood runs dry. What is refused costs nothing, so the count comes back as soon as the flood stops.
/// </summary>
/// <param name="perSecond">The steady rate.</param>
/// <param name="most">What may be done at once, and what the count refills to.</param>
internal sealed class Pace(double perSecond, double most, TimeSpan now)
{
    private readonly double _most = most;
    private double _left = most;
    private TimeSpan _filledAt = now;

    /// <param name="now">Time on a clock that the caller keeps; a clock set back only waits until it is past the last time.</param>
    /// <returns>False, and nothing spent, when none is left.</returns>
    public bool TrySpend(TimeSpan now)
    {
        if (!HasLeft(now))
        {
            return false;
        }

        Spend();
        return true;
    }

    /// <summary>Whether one more may be spent, so that two paces can be asked before either is spent.</summary>
    public bool HasLeft(TimeSpan now)
    {
        Fill(now);
        return _left >= 1;
    }

    /// <summary>Takes one that <see cref="HasLeft"/> found.</summary>
    public void Spend() => _left--;

    /// <summary>Whether the count has refilled to its most, when keeping it is the same as starting afresh.</summary>
    public bool IsFull(TimeSpan now)
    {
        Fill(now);
        return _left >= _most;
    }

    private void Fill(TimeSpan now)
    {
        if (now > _filledAt)
        {
            _left = Math.Min(_most, _left + (now - _filledAt).TotalSeconds * perSecond);
            _filledAt = now;
        }
    }
}
