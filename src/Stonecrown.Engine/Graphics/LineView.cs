using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Graphics;

/// <summary>Draws a ribbon through points in the world, turned towards the camera: beams, lightning, ropes.</summary>
public class LineView : Component
{
    public List<Vector3> Points { get; } = [];

    public Material Material { get; set; } = Material.Unlit;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; } = 0.2f;

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White;

    protected override void OnEnable() => Running<LineView>.All.Add(this);

    protected override void OnDisable() => Running<LineView>.All.Remove(this);
}
