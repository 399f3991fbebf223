namespace Stonecrown.Game.Player.State;

/// <summary>One resource: what the player really holds, and the amount on the HUD that counts up to it.</summary>
internal sealed class Stock(string currency)
{
    private const int CountingSteps = 90;

    private float _gap;

    public float Shown { get; set; } = 1000f;

    public float Target { get; set; } = 1000f;

    public void Gain(float amount)
    {
        Target += amount;
        _gap = Target - Shown;
        CurrencyMirror.Add(currency, (int)amount);
    }

    /// <summary>Taken from both amounts, so that a gain which is still counting up is kept.</summary>
    public void Spend(float amount)
    {
        (Shown, Target) = (MathF.Max(0f, Shown - amount), MathF.Max(0f, Target - amount));
        CurrencyMirror.Add(currency, -(int)amount);
    }

    public void Refund(float amount) => Spend(-amount);

    public void SetTo(float amount) => (Shown, Target, _gap) = (amount, amount, 0f);

    public void CutTo(float cap) => (Shown, Target) = (MathF.Min(Shown, cap), MathF.Min(Target, cap));

    /// <returns>Whether the shown amount moved.</returns>
    public bool CountUp()
    {
        if (Target <= Shown)
        {
            SetTo(Shown);
            return false;
        }

        // A step can be too small to move a large amount at all, and the count must still arrive.
        var next = Shown + _gap / CountingSteps;
        Shown = next > Target || next <= Shown ? MathF.Ceiling(Target) : next;
        return true;
    }
}
