namespace Stonecrown.Engine.Graphics;

/// <summary>What a camera sees, live, for showing in a panel. Set it as the camera's <see cref="Camera.Target"/>.</summary>
public sealed class CameraPicture(int width, int height) : Picture
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
