namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>For a widget, or a component on one. A drag goes to the nearest widget at or round the press that wants it.</summary>
public interface IDragHandler
{
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}
