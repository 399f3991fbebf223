namespace Stonecrown.Game.Progression;

/// <summary>
/// The player's quests or achievements for one game. The list is read from the save at its first use; after a reset it
/// stays empty until it is touched again.
/// </summary>
internal abstract class GoalLedger<T>(Action read)
{
    /// <summary>Null before the first use, and false after a reset.</summary>
    private bool? _isInitialised;

    public List<T> List { get; } = [];

    /// <summary>Reads the stored list if nothing has used the ledger yet.</summary>
    public void Open()
    {
        if (_isInitialised is null)
        {
            Touch();
        }
    }

    public void Touch()
    {
        if (_isInitialised != true)
        {
            _isInitialised = true;
            List.Clear();
            read();
        }
    }

    public void Reset()
    {
        _isInitialised = false;
        List.Clear();
    }
}
