/*
 * Turns the end of a drag into a press of the spin button if it was a flick and the wheel is
 * ready.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Game.Progression.Wheel;

/// <summary>A quick, long flick across the wheel spins it.</summary>
public sealed class WheelSwipe(GamblingManager wheel) : Component, IDragHandler
{
    private const float LongestSeconds = 0.35f;
    private const float ShortestPixels = 140f;

    public void OnDragEnd(PointerEvent pointer)
    {
        // Direction does not matter: 200 pixels in 0.2 s is a flick, 200 in 0.5 s is not.
        var isFlick = pointer.HeldSeconds < LongestSeconds && Vector2.Distance(pointer.Start, pointer.Position) > ShortestPixels;
        if (isFlick && wheel.m_GamblingState == GamblingManager.eGamblingState.ReadyToSpin)
        {
            wheel.OnSpinButtonPressed();
        }
    }
}
