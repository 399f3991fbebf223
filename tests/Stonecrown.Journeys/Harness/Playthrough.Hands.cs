using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Journeys;

public sealed partial class Playthrough
{
    /// <summary>Nobody clicks faster than this, and the game ignores taps that come closer together.</summary>
    private const float PauseBetweenActions = 0.3f;

    /// <summary>Is told of every act, so that a real window can be played the same way.</summary>
    public IInputWitness? Witness { get; set; }

    public void Click(string name) => Click(Find(name));

    public void Click(Widget widget) => ClickAt(Reach(widget));

    /// <summary>Two clicks as close together as the game can tell apart.</summary>
    public void DoubleClick(string name)
    {
        var point = Reach(Find(name));
        Witness?.Saw(new(HandActKind.DoubleClick, point));
        World.Input.Click(point);
        Act(input => input.Click(point));
    }

    /// <summary>Clicks a place in the 3D scene, which must be in view with no widget over it.</summary>
    public void Click(Vector3 place)
    {
        var point = OnScreen(place);
        Assert.False(Ui.Covers(point), $"{place} is covered by {Ui.TopAt(point)?.Path}.");
        ClickAt(point);
    }

    public void ClickAt(Vector2 point)
    {
        Witness?.Saw(new(HandActKind.Click, point));
        Act(input => input.Click(point));
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, MouseButton button = MouseButton.Left)
    {
        Grab(from, button);
        MoveTo(to, seconds);
        Release(button);
    }

    public void Grab(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Witness?.Saw(new(HandActKind.Grab, point));
        World.Input.MoveMouse(point);
        World.Input.PressButton(button);
        Step(4);
    }

    public void MoveTo(Vector2 point, float seconds = 0.5f)
    {
        Witness?.Saw(new(HandActKind.Move, point, Seconds: seconds));
        var (from, frames) = (Input.Pointer, Math.Max((int)(seconds / World.FrameSeconds), 1));
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Input.MoveMouse(Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }

        Step(4);
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Witness?.Saw(new(HandActKind.Release, Input.Pointer));
        Act(input => input.ReleaseButton(button));
    }

    public void TurnWheel(Vector2 point, float notches)
    {
        World.Input.MoveMouse(point);
        Act(input => input.TurnWheel(notches));
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Witness?.Saw(new(HandActKind.Key, Input.Pointer, Key: key, Modifiers: modifiers));
        Act(input => input.TapKey(key, modifiers));
    }

    public void Type(string text)
    {
        Witness?.Saw(new(HandActKind.Text, Input.Pointer, Text: text));
        Act(input => input.Type(text));
    }

    /// <summary>The pixel at which the main camera shows a place.</summary>
    public Vector2 OnScreen(Vector3 place)
    {
        var seen = Camera.Main!.WorldToScreen(place);
        Assert.True(seen.Z > 0f && Rect.Between(Vector2.Zero, Screen.Size).Contains(seen.XY), $"{place} is out of view.");
        return seen.XY;
    }

    /// <summary>Where to press a widget, once it has come to rest; a list is scrolled to it first.</summary>
    public Vector2 Reach(Widget widget)
    {
        if (Obstacle(widget) is not null)
        {
            widget.Holder?.Enclosing<ScrollList>()?.ScrollTo(widget);
        }

        var before = new Vector2(float.NaN);
        bool IsAtRest() => Vector2.Distance(before, before = widget.ScreenCentre) < 2f;
        if (!Eventually(() => IsAtRest() && Obstacle(widget) is null, seconds: 5f))
        {
            Assert.Fail($"{widget.Path} is {Obstacle(widget) ?? "never at rest"}.");
        }

        return widget.ScreenCentre;
    }

    private static string? Obstacle(Widget widget) =>
        !widget.ActiveInScene ? "hidden"
        : !Rect.Between(Vector2.Zero, Screen.Size).Contains(widget.ScreenCentre) ? "off the screen"
        : !widget.CanInteract ? "disabled"
        : Ui.TopAt(widget.ScreenCentre) is var top && top is null ? "not under the pointer"
        : !top.IsWithin(widget) && !(top is Button && widget.IsWithin(top)) ? $"covered by {top.Path}"
        : null;

    private void Act(Action<InputQueue> action)
    {
        action(World.Input);
        WaitUntil(() => World.Input.IsIdle);
        Wait(PauseBetweenActions);
    }
}
