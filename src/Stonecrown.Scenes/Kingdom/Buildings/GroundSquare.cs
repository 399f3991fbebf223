using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Scenes.Kingdom.Buildings;

internal static class GroundSquare
{
    /// <summary>A level white square, one unit across, that takes a whole texture.</summary>
    public static Mesh Mesh { get; } = new([Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(0f, 0f), Corner(1f, 1f), Corner(1f, 0f)]);

    private static Vertex Corner(float u, float v) => new(new Vector3(u - 0.5f, 0f, v - 0.5f), Vector3.Up, Colour.White.Packed, new Vector2(u, v));
}
