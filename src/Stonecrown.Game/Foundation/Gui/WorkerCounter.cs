namespace Stonecrown.Game;

/// <summary>How many of one kind of worker are free, out of how many the kingdom houses.</summary>
public sealed class WorkerCounter(eCharacter kind, Label count) : Component
{
    private (int Free, int Housed)? _shown;

    public eCharacter Kind => kind;

    public Label Count => count;

    protected override void OnFrame()
    {
        var workers = (Free: Math.Max(0, Stats.Instance.CurCharacterCount[(int)kind]), Housed: Stats.Instance.MaxCharacterLimit[(int)kind]);
        if (workers != _shown)
        {
            _shown = workers;
            count.Text = $"{workers.Free}/{workers.Housed}";
        }
    }
}
