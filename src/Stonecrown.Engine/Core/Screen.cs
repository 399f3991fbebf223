namespace Stonecrown.Engine.Core;

/// <summary>The window's size in pixels. The origin is at the bottom left.</summary>
public static class Screen
{
    public static Vector2 Size => World.Current.ScreenSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;
}
