using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Platform;

/// <summary>Notifications that wait for their time. A desktop keeps none for a program that has quit, so they end with the world.</summary>
public sealed class Reminders : IWorldSystem
{
    private readonly List<(int Id, string Title, string Text, DateTime DueUtc)> _waiting = [];
    private int _lastId;

    private static Reminders State => World.Current.System<Reminders>();

    /// <returns>The id to cancel it by.</returns>
    public static int Schedule(string title, string text, DateTime dueUtc)
    {
        State._waiting.Add((++State._lastId, title, text, dueUtc));
        return State._lastId;
    }

    public static void Cancel(int id) => State._waiting.RemoveAll(reminder => reminder.Id == id);

    void IWorldSystem.Run(FramePhase phase)
    {
        if (phase == FramePhase.End && _waiting.FindIndex(static reminder => reminder.DueUtc <= Clock.UtcNow) is >= 0 and var index)
        {
            var due = _waiting[index];
            _waiting.RemoveAt(index);
            Device.Current.Notify(due.Title, due.Text);
        }
    }
}
