/*
 * Sorts the shown canvases from bottom to top in InSight, which CollectHits then walks backwards
 * to find what lies under a pixel. Run routes pointers before keys in the pointer phase, and in
 * the animation phase steps the widgets that StartMoving put in Moving.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Engine.Widgets;

/// <summary>Keeps the shown canvases in order and runs their input and motion.</summary>
internal sealed class WidgetSystem : IWorldSystem
{
    private static readonly PerGame<WidgetSystem> Instance = new(() => World.Current.System<WidgetSystem>());

    private readonly List<Canvas> _shown = [];
    private readonly List<(Canvas Canvas, float Distance)> _ordered = [];
    private int _turns;

    public static WidgetSystem Current => Instance.Value;

    public Roster<Widget> Moving { get; } = new();

    public PointerRouter Pointers { get; } = new();

    public KeyRouter Keys { get; } = new();

    public void Track(Canvas canvas)
    {
        // Removing first prevents a double entry; a canvas tracked again while active takes a new
        // turn and rises above its equals.
        _shown.Remove(canvas);
        if (canvas.ActiveInScene)
        {
            canvas.ShownTurn = ++_turns;
            _shown.Add(canvas);
        }
    }

    /// <summary>The canvases in sight, laid out, from the bottom to the top. The list is reused by the next call.</summary>
    public List<(Canvas Canvas, float Distance)> InSight()
    {
        _ordered.Clear();
        foreach (var canvas in _shown)
        {
            // A negative distance means out of sight, as for a WorldCanvas whose camera isn't
            // running.
            if (canvas.Distance is >= 0f and var distance)
            {
                canvas.LayOut();
                _ordered.Add((canvas, distance));
            }
        }

        // Distance compares in reverse: at equal SortOrder, a canvas at distance 2 comes after one
        // at 5, so on top. ShownTurn breaks ties.
        _ordered.Sort(static (a, b) =>
            (a.Canvas.SortOrder, b.Distance, a.Canvas.ShownTurn).CompareTo((b.Canvas.SortOrder, a.Distance, b.Canvas.ShownTurn)));
        return _ordered;
    }

    public void CollectHits(Vector2 pixel, List<Widget> hits)
    {
        hits.Clear();
        var canvases = InSight();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].Canvas.CollectHits(pixel, hits);
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Pointer)
        {
            Pointers.Route();
            Keys.Route();
        }
        else if (phase == FramePhase.Animation)
        {
            foreach (var widget in Moving)
            {
                // This is also false for a widget no longer active in the scene, so it drops out
                // too.
                if (!widget.RunMotion(Time.RealDelta))
                {
                    Moving.Remove(widget);
                }
            }
        }
    }
}
