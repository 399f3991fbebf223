using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>What the renderer remembers of a mesh view between frames, to tell the things that stand still from those that move.</summary>
internal sealed class Sighting
{
    private const int FramesToSettle = 10;

    /// <summary>A villager who pauses will walk on, and every change to what stands still costs a whole shadow map.</summary>
    private const int FramesToSettleAgain = 600;

    private Matrix4x4 _toWorld;
    private Mesh? _mesh;
    private int _settlesAt;
    private (Colour Tint, Colour Highlight, Material Material) _looks;
    private int _looksSettleAt;

    public Box Bounds { get; private set; }

    public bool StandsStill => Time.Frame >= _settlesAt;

    /// <summary>Stands still and has looked the same for a while, so that it can be drawn once and kept: a glow that pulses never is.</summary>
    public bool LooksSettled => StandsStill && Time.Frame >= _looksSettleAt;

    /// <summary>Differs for every view, and for every place that it has stood in.</summary>
    public int Signature => HashCode.Combine(this, _settlesAt);

    public Instance Placement => Instance.At(_toWorld, Colour.White);

    public void Notice(MeshView view)
    {
        if (view.Mesh != _mesh || view.Node.ToWorld != _toWorld)
        {
            _settlesAt = Time.Frame + (_mesh is null ? FramesToSettle : FramesToSettleAgain);
            (_mesh, _toWorld, Bounds) = (view.Mesh, view.Node.ToWorld, view.WorldBounds);
        }

        if ((view.Tint, view.Highlight, view.Material) != _looks)
        {
            _looksSettleAt = Time.Frame + FramesToSettle;
            _looks = (view.Tint, view.Highlight, view.Material);
        }
    }
}
