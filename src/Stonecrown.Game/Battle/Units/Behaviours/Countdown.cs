namespace Stonecrown.Game.Battle.Units.Behaviours;

/// <summary>A timer before and after one tick, for telling the one tick in which it passes a mark.</summary>
public readonly record struct Countdown(float Before, float After)
{
    public bool HasRunOut => After < 0f;

    public bool FellBelow(float mark) => Before >= mark && After < mark;

    public bool Reached(float mark) => Before > mark && After <= mark;
}
