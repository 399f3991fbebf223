namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>For a widget, or a component on one. A press goes to the nearest widget at or round the hit that has a handler.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Every frame between down and up.</summary>
    void OnPointerHold(PointerEvent pointer) { }

    /// <summary>The press ended, wherever that was, or a scroll list round the widget took it over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the press ended on the same widget and was not a drag.</summary>
    void OnClick(PointerEvent pointer) { }

    void OnHover(bool isOver) { }
}
