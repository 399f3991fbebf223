using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Interaction;

/// <summary>
/// Acts out the wheel and a right drag with two fingers, which is all that the cameras understand: spreading them zooms,
/// twisting them turns and sliding both tilts. Lengths are in 768ths of the window's height, as the cameras measure them.
/// </summary>
internal sealed class MouseGesture
{
    private const long FirstFinger = long.MinValue + 1;
    private const long SecondFinger = long.MinValue + 2;
    private const float UnitsHigh = 768f;
    private const float StartSpan = 800f;
    private const float NarrowestSpan = 150f;
    private const float SpanPerNotch = 45f;
    private const float TwistPerUnit = 0.1f;
    private const float SlidePerUnit = 0.08f;

    // The cameras ignore a finger's tremor and cap its speed. A mouse is exact, so each move starts past the one and stays under the other.
    private const float TwistTremor = 0.42f;
    private const float SlideTremor = 0.55f;
    private const float FastestTwist = 3.4f;
    private const float FastestSlide = 4.4f;

    /// <summary>Past half a turn the angle between the fingers jumps, so they take a new grip before that.</summary>
    private const float WidestTwist = 170f;

    /// <summary>A camera takes one physics step to notice each finger.</summary>
    private const int FramesToGrip = 2;

    private const int FramesToLinger = 8;

    private float _spreadOwed;
    private float _twistOwed;
    private float _slideOwed;
    private bool _isDown;
    private Vector2 _centre;
    private float _span;
    private float _twist;
    private int _framesDown;
    private int _framesStill;

    public bool IsDragging { get; set; }

    public bool IsBusy => OwesMovement || (_isDown && !IsDragging);

    private static float PixelsPerUnit => Screen.Height / UnitsHigh;

    private bool OwesMovement => _spreadOwed != 0f || _twistOwed != 0f || _slideOwed != 0f;

    private Vector2 Reach => new Vector2(Maths.CosDegrees(_twist), Maths.SinDegrees(_twist)) * (_span * 0.5f * PixelsPerUnit);

    public void Zoom(float notches) => _spreadOwed += notches * SpanPerNotch;

    public void Drag(Vector2 pixels)
    {
        if (IsDragging)
        {
            _twistOwed += pixels.X / PixelsPerUnit * TwistPerUnit;
            _slideOwed += pixels.Y / PixelsPerUnit * SlidePerUnit;
        }
    }

    /// <summary>Plays one frame. True when the fingers went down or up.</summary>
    public bool Act(Fingers fingers, Vector2 pointer)
    {
        if (!_isDown)
        {
            return OwesMovement && Grip(fingers, pointer);
        }

        if (++_framesDown <= FramesToGrip)
        {
            return false;
        }

        var hasRoom = _span > NarrowestSpan && MathF.Abs(_twist) < WidestTwist;
        if (OwesMovement && hasRoom)
        {
            Move(fingers);
            return false;
        }

        return ++_framesStill > (hasRoom ? FramesToLinger : FramesToGrip) && (!IsDragging || !hasRoom) && Lift(fingers);
    }

    /// <summary>Gives way to a real press. True when there were fingers to lift.</summary>
    public bool LetGo(Fingers fingers)
    {
        Forget();
        IsDragging = false;
        return _isDown && Lift(fingers);
    }

    private static float Pay(ref float owed, float most, float tremor = 0f)
    {
        var paid = Math.Clamp(owed, -most, most);
        owed -= paid;
        return paid + MathF.Sign(paid) * tremor;
    }

    private bool Grip(Fingers fingers, Vector2 pointer)
    {
        if (fingers.Touches.Count > 0)
        {
            Forget();
            return false;
        }

        (_isDown, _centre, _span, _twist, _framesDown, _framesStill) = (true, pointer, StartSpan, 0f, 0, 0);
        fingers.Put(FirstFinger, _centre - Reach, isGesture: true);
        fingers.Put(SecondFinger, _centre + Reach, isGesture: true);
        return true;
    }

    private void Move(Fingers fingers)
    {
        _span += Pay(ref _spreadOwed, Math.Clamp(MathF.Abs(_spreadOwed) * 0.3f, 2f, NarrowestSpan * 0.5f));
        _twist += Pay(ref _twistOwed, FastestTwist, TwistTremor);
        _centre.Y += Pay(ref _slideOwed, FastestSlide, SlideTremor) * PixelsPerUnit;
        _framesStill = 0;
        fingers.Move(FirstFinger, _centre - Reach);
        fingers.Move(SecondFinger, _centre + Reach);
    }

    /// <summary>Both at once, or the camera would take the last one for a tap.</summary>
    private bool Lift(Fingers fingers)
    {
        fingers.Lift(FirstFinger);
        fingers.Lift(SecondFinger);
        _isDown = false;
        return true;
    }

    private void Forget() => _spreadOwed = _twistOwed = _slideOwed = 0f;
}
