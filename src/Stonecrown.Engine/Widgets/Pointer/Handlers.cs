/*
 * Looks up and notifies handlers of type T. Nearest climbs through Holder until Has accepts a
 * widget, and gives null when none does; Tell calls every match on one widget without climbing.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>Finds and calls the handlers of one kind on a widget: the widget itself, then its enabled components.</summary>
internal static class Handlers<T> where T : class
{
    public static Widget? Nearest(Widget? widget, Predicate<T>? accepts = null)
    {
        while (widget is not null && !Has(widget, accepts))
        {
            widget = widget.Holder;
        }

        return widget;
    }

    public static void Tell(Widget? widget, Action<T> notice)
    {
        if (widget == null)
        {
            return;
        }

        // The list is fixed before the first call, so a handler may add or remove components
        // without upsetting the loop.
        object[] candidates = [widget, .. widget.Components.Where(component => component.Enabled)];
        foreach (var handler in candidates.OfType<T>())
        {
            World.Current.Guard(() => notice(handler), handler);
        }
    }

    private static bool Has(Widget widget, Predicate<T>? accepts)
    {
        // Without a predicate the result is null, which is not false, so it accepts.
        var has = widget is T own && accepts?.Invoke(own) != false;
        for (var i = 0; !has && i < widget.Components.Count; i++)
        {
            has = widget.Components[i] is T handler and Component { Enabled: true } && accepts?.Invoke(handler) != false;
        }

        return has;
    }
}
