using Stonecrown.Engine.Core;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Scenes.Pieces;

/// <summary>
/// The open windows that dim what lies beneath them. Only the topmost shows its ribbon and corner buttons: a window under
/// another keeps its parchment, dimmed, but its title and close button would otherwise peek out around a smaller one on top.
/// </summary>
internal static class StackedWindows
{
    private static readonly PerGame<List<(Canvas Window, Func<IEnumerable<Widget>> Chrome)>> Open = new(() => []);

    /// <summary>The HUD's own corner buttons, which step back under any window, where its close button would lie over them.</summary>
    private static readonly PerGame<List<Func<IEnumerable<Widget>>>> Beneath = new(() => []);

    /// <summary>Lets <paramref name="chrome"/> show only while no window is open over the HUD.</summary>
    public static void UnderWindows(Func<IEnumerable<Widget>> chrome)
    {
        Beneath.Value.Add(chrome);
        Show(chrome, !AnyOpen);
    }

    /// <summary>Whether any window is open, which sends the toast up out of the way of its ribbon.</summary>
    public static bool AnyOpen => Open.Value.Exists(entry => IsOpen(entry.Window));

    /// <summary>Notes that <paramref name="window"/> was shown or hidden, and lets only the topmost show its chrome.</summary>
    public static void Changed(Canvas window, Func<IEnumerable<Widget>> chrome)
    {
        var open = Open.Value;
        open.RemoveAll(entry => ReferenceEquals(entry.Window, window));
        if (IsOpen(window))
        {
            open.Add((window, chrome));
        }
        else
        {
            Show(chrome, true);
        }

        open.RemoveAll(entry => !IsOpen(entry.Window));

        // Among equal orders the one opened last lies on top, as it is drawn.
        var top = -1;
        for (var i = 0; i < open.Count; i++)
        {
            if (top < 0 || open[i].Window.SortOrder >= open[top].Window.SortOrder)
            {
                top = i;
            }
        }

        for (var i = 0; i < open.Count; i++)
        {
            Show(open[i].Chrome, i == top);
        }

        Beneath.Value.RemoveAll(chrome => chrome().Any(widget => widget.IsDestroyed));
        Beneath.Value.ForEach(chrome => Show(chrome, open.Count == 0));
    }

    private static bool IsOpen(Canvas window) => !window.IsDestroyed && window.ActiveInScene;

    private static void Show(Func<IEnumerable<Widget>> chrome, bool shown)
    {
        foreach (var widget in chrome())
        {
            widget.Opacity = shown ? 1f : 0f;
        }
    }
}
