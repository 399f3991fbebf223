namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>For a widget, or a component on one, over which <see cref="PointerEvent.Dragged"/> is let go.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
