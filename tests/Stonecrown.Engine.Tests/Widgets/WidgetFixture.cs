/*
 * Gives widget tests a running game, shortcuts for showing widgets and gestures made of queued
 * input. Hand only queues; frames stepped by Settle or Game.Run carry the input out, so the
 * gesture helpers return once it has been handled. Dispose ends the game after the test.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

/// <summary>A window of 1024 by 768, in which a canvas unit is a pixel.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected static readonly BoxStyle Solid = new(Colour.White);

    protected WidgetFixture() => Game.World.ScreenSize = new Vector2(1024f, 768f);

    protected TestWorld Game { get; } = new();

    protected InputQueue Hand => Game.World.Input;

    public void Dispose() => Game.Dispose();

    protected static Widget Block(float width, float height) => new Stack(Solid).Sized(width, height);

    /// <summary>
    /// Wraps the widget in a new canvas and returns the widget itself, so a test can build, show
    /// and keep it in one expression.
    /// </summary>
    protected static T Show<T>(T widget, int sortOrder = 0) where T : Widget
    {
        Scene.Add(new Canvas(sortOrder) { widget });
        return widget;
    }

    /// <summary>
    /// Runs at least one frame even with nothing queued, so changes made directly by a test also
    /// take effect.
    /// </summary>
    protected void Settle()
    {
        do
        {
            Game.Step();
        }
        while (!Hand.IsIdle);
    }

    protected void Click(Vector2 point)
    {
        Hand.Click(point);
        Settle();
    }

    protected void Tap(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Hand.TapKey(key, modifiers);
        Settle();
    }

    /// <summary>
    /// Moves in five equal parts with a frame after each, so the widget sees a gradual drag. With
    /// no rest the button is released at speed, which a list takes as a throw.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by, float restSeconds = 0f)
    {
        Hand.MoveMouse(from);
        Hand.PressButton();
        Settle();
        for (var step = 1; step <= 5; step++)
        {
            Hand.MoveMouse(from + by * step / 5f);
            Game.Step();
        }

        Game.Run(restSeconds);
        Hand.ReleaseButton();
        Settle();
    }
}
