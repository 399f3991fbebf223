namespace Stonecrown.Engine;

/// <summary>Questions about the whole interface. Points are pixels from the window's bottom left.</summary>
public static class Ui
{
    /// <summary>The text field that the keyboard is typing into.</summary>
    public static TextField? Focused => WidgetSystem.Current.Keys.Focused;

    /// <summary>Whether this frame's press began on a widget. It holds in the frame of the release, when the click may have closed that widget.</summary>
    public static bool OwnsPress => WidgetSystem.Current.Pointers.OwnsPress;

    /// <summary>Makes a hold of the press under way, as when it opened an explanation of its control: lifting it then clicks nothing.</summary>
    public static void TakeAsHold() => WidgetSystem.Current.Pointers.TakeAsHold();

    /// <summary>Every widget that takes a hit at the point, the topmost first.</summary>
    public static List<Widget> HitsAt(Vector2 point)
    {
        List<Widget> hits = [];
        WidgetSystem.Current.CollectHits(point, hits);
        return hits;
    }

    public static Widget? TopAt(Vector2 point) => WidgetSystem.Current.Pointers.TopAt(point);

    /// <summary>Whether a touch there lands on the interface and not on the scene behind it.</summary>
    public static bool Covers(Vector2 point) => TopAt(point) is not null;

    /// <summary>Whether the mouse rests on the widget, or a press is held there: what it shows is about to be pressed.</summary>
    public static bool IsPointerOver(Widget widget) =>
        widget.ActiveInScene && (Input.IsHovering || Input.Press is not null) && TopAt(Input.Pointer) is { } top && top.IsWithin(widget);

    /// <summary>Every shown widget, in the order of drawing.</summary>
    public static List<Widget> Shown()
    {
        List<Widget> widgets = [];
        foreach (var (canvas, _) in WidgetSystem.Current.InSight())
        {
            Collect(canvas, widgets);
        }

        return widgets;
    }

    /// <summary>The shown labels that a player cannot read whole, each with the reason.</summary>
    public static List<string> UnreadableLabels() =>
        [.. Shown().OfType<Label>().Where(label => label.Fault is not null).Select(label => $"{label.Path} \"{label.Text}\" {label.Fault}")];

    public static void Paint(IPainter painter)
    {
        var window = Rect.Between(Vector2.Zero, Screen.Size);
        foreach (var (canvas, _) in WidgetSystem.Current.InSight())
        {
            canvas.PaintTree(painter, new PaintState(Matrix3x2.Identity, 1f, Colour.White, IsGrey: false), window);
        }
    }

    private static void Collect(Widget widget, List<Widget> widgets)
    {
        widgets.Add(widget);
        foreach (var child in widget.Children.Select(Widget.AsShown).OfType<Widget>())
        {
            Collect(child, widgets);
        }
    }
}
