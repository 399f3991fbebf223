/*
 * Keeps one press and one hovered widget between calls of `Route`, and sets each call's input
 * against them to tell the widgets what happened. A press goes through `Begin`, then `Follow` on
 * each later call, then `End`. `Target` is the widget still owed an `OnPointerUp`; `Release` tells
 * it and clears it, whether the press ends, becomes a hold or is dragged by another widget. `End`
 * then closes a press without a drag through `Click`, and one with a drag by a possible drop and
 * `OnDragEnd`.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>Turns the press, the hovering mouse and the wheel into the widgets' events.</summary>
internal sealed class PointerRouter
{
    /// <summary>In canvas units. A hand that shakes less than this still clicks.</summary>
    private const float DragThreshold = 10f;

    private readonly List<Widget> _hits = [];
    private PointerEvent? _press;
    private Widget? _hovered;

    public bool OwnsPress { get; private set; }

    public Widget? TopAt(Vector2 pixel)
    {
        WidgetSystem.Current.CollectHits(pixel, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    public void Route()
    {
        var under = Input.IsHovering || Input.Press is not null || Input.Wheel != 0f ? TopAt(Input.Pointer) : null;
        Hover(Input.IsHovering && _press?.Dragged is null ? TargetOf(under) : null);
        if (Input.Wheel != 0f && under is not null)
        {
            // The wheel is taken only when a widget lies under the pointer; otherwise
            // `Input.Wheel` is left as it was.
            TurnWheel(under, Input.TakeWheel());
        }

        if (Input.Press is not { } touch)
        {
            OwnsPress = false;
            return;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            Begin(new PointerEvent(touch.Position, under));
        }
        else if (_press is { } press)
        {
            // The last movement is followed before the end, so a release far from the start can
            // begin a drag and end it in the same call.
            Follow(press, touch.Position);
            if (!touch.IsDown)
            {
                // Ending in a phase other than `Ended` passes null for the widget beneath, yet
                // `OnPointerUp` and `OnDragEnd` are still told.
                End(press, touch.Phase == TouchPhase.Ended ? ReleasedOn(press, under) : null);
            }
        }
    }

    /// <summary>The press goes on, but its widget lets go of it at once and its release clicks nothing.</summary>
    public void TakeAsHold()
    {
        if (_press is { Dragged: null, IsHold: false } press)
        {
            // Set before `Release`, so that a handler of `OnPointerUp` can already see that this
            // is a hold.
            press.IsHold = true;
            Release(press);
        }
    }

    /// <summary>
    /// Only the nearest handler counts: if it cannot interact the result is null, and no handler
    /// further out gets the press instead.
    /// </summary>
    private static Widget? TargetOf(Widget? hit) => Handlers<IPointerHandler>.Nearest(hit) is { CanInteract: true } target ? target : null;

    /// <summary>
    /// At 2 pixels per unit the limit is 20 pixels, and exactly 20 has not travelled. It measures
    /// from the start, not along the path, so a pointer that comes back counts as still again.
    /// </summary>
    private static bool HasTravelled(PointerEvent press) => Vector2.Distance(press.Start, press.Position) > DragThreshold * Canvas.PixelsPerUnit;

    private static void TurnWheel(Widget under, float notches)
    {
        var list = under.Enclosing<ScrollList>();
        // Goes outwards from the innermost list until one that can interact returns true for the
        // turn.
        while (list is not null && !(list.CanInteract && list.TurnWheel(notches)))
        {
            list = list.Holder?.Enclosing<ScrollList>();
        }
    }

    private static void Follow(PointerEvent press, Vector2 position)
    {
        (press.Delta, press.Position) = (position - press.Position, position);
        press.HeldSeconds += Time.RealDelta;
        if (press.Dragged is null && HasTravelled(press))
        {
            // Tried again on each call while the pointer is beyond the threshold and no widget has
            // taken the drag.
            BeginDrag(press);
        }

        if (press.Dragged is not null && press.Delta != Vector2.Zero)
        {
            // On the call that begins the drag this follows `OnDragBegin`, and `Delta` holds that
            // call's movement alone, not the whole way from `Start`.
            Handlers<IDragHandler>.Tell(press.Dragged, handler => handler.OnDrag(press));
        }

        if (press.Target is { ActiveInScene: true })
        {
            Handlers<IPointerHandler>.Tell(press.Target, handler => handler.OnPointerHold(press));
        }
    }

    private static void BeginDrag(PointerEvent press)
    {
        if (Handlers<IDragHandler>.Nearest(press.Pressed, handler => handler.WantsDrag(press)) is not { ActiveInScene: true, CanInteract: true } dragged)
        {
            return;
        }

        press.Dragged = dragged;
        if (!ReferenceEquals(dragged, press.Target))
        {
            // Another widget took the drag, such as a list round a button, so the pressed one gets
            // its end now. A widget that drags itself stays `Target` and goes on getting
            // `OnPointerHold`.
            Release(press);
        }

        Handlers<IDragHandler>.Tell(dragged, handler => handler.OnDragBegin(press));
    }

    /// <summary>
    /// Clearing `Target` afterwards is what keeps the later call from `End` from telling the same
    /// widget twice.
    /// </summary>
    private static void Release(PointerEvent press)
    {
        Handlers<IPointerHandler>.Tell(press.Target, handler => handler.OnPointerUp(press));
        press.Target = null;
    }

    private static void Click(PointerEvent press, Widget? target, Widget? under)
    {
        if (press.IsHold)
        {
            return;
        }

        var released = Handlers<IPointerHandler>.Nearest(under);
        // A click needs the press and the release to reach the same handler, though the widgets
        // hit inside it may differ.
        if (released is { ActiveInScene: true, CanInteract: true } && ReferenceEquals(released, target))
        {
            Handlers<IPointerHandler>.Tell(target, handler => handler.OnClick(press));
        }
        else if (released is Button { Interactable: false } button && ReferenceEquals(button, press.Pressed))
        {
            // Compared with `Pressed`, the widget actually hit, because `TargetOf` gives no target
            // for one that cannot interact.
            World.Current.Guard(button.Refuse);
        }
    }

    /// <summary>A button that squashes or slides out from under a still pointer is clicked all the same, unless something covered it.</summary>
    private Widget? ReleasedOn(PointerEvent press, Widget? under) =>
        !HasTravelled(press) && press.Target is { ActiveInScene: true } target && TopAt(target.ScreenCentre) == target ? target : under;

    private void Hover(Widget? target)
    {
        if (!ReferenceEquals(target, _hovered))
        {
            Handlers<IPointerHandler>.Tell(_hovered, static handler => handler.OnHover(false));
            // `_hovered` changes after the old widget is told and before the new one is.
            Handlers<IPointerHandler>.Tell(_hovered = target, static handler => handler.OnHover(true));
        }
    }

    private void Begin(PointerEvent press)
    {
        (_press, OwnsPress) = (press, press.Pressed is not null);
        press.Target = TargetOf(press.Pressed);
        WidgetSystem.Current.Keys.Focus(press.Target as TextField);
        press.Pressed?.Enclosing<ScrollList>()?.Catch();
        Handlers<IPointerHandler>.Tell(press.Target, handler => handler.OnPointerDown(press));
    }

    private void End(PointerEvent press, Widget? under)
    {
        // Read before `Release` clears it, as `Click` still needs it. With `_press` null, a
        // handler that calls `TakeAsHold` from here on changes nothing.
        var target = press.Target;
        _press = null;
        Release(press);
        if (press.Dragged is not { } dragged)
        {
            Click(press, target, under);
            return;
        }

        // What is dragged usually follows the pointer, so the drop goes to what lies under it.
        var beneath = under is null ? null : Ui.HitsAt(press.Position).Find(hit => !hit.IsWithin(dragged));
        if (dragged is not ScrollList && Handlers<IDropHandler>.Nearest(beneath) is { CanInteract: true } receiver)
        {
            // The receiver hears of the drop before the dragged widget hears `OnDragEnd`.
            Handlers<IDropHandler>.Tell(receiver, handler => handler.OnDrop(press));
        }

        Handlers<IDragHandler>.Tell(dragged, handler => handler.OnDragEnd(press));
    }
}
