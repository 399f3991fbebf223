namespace Stonecrown.Engine.Graphics;

/// <summary>A description of an image. The renderer turns it into pixels when it is first drawn; without a window nothing does.</summary>
public abstract class Picture;
