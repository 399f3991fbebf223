using Stonecrown.Engine.Core;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>A button that lets a long press pass, for places where holding means something else.</summary>
public class ORVButton(Action? onClick = null) : Button(onClick), IPointerHandler
{
    private const float MaxTime = 0.25f;

    private float _pressedAt;

    public bool isHoldButton { get; set; } = true;

    void IPointerHandler.OnClick(PointerEvent pointer)
    {
        if (!isHoldButton || Time.Now - _pressedAt <= MaxTime)
        {
            Press();
        }
    }

    protected override void OnHeld() => _pressedAt = Time.Now;
}
