using Silk.NET.OpenGL;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>
/// One camera's shadows. What stands still is drawn once and kept; what moves is drawn over a copy each frame. The copy is
/// only brought back to the kept layer where it differs from it, which is where the movers were drawn the frame before: on
/// software OpenGL copying the whole map costs the drawing thread about half a millisecond, and the movers cover a tenth of it.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly Gpu _gpu;
    private readonly Layer _still;
    private readonly Layer _live;
    private readonly DrawList _list;
    private readonly Action<Draw, int, int> _drawRun;
    private (Matrix4x4 Fit, int Casters) _kept;

    /// <summary>Texels of the live layer that may differ from the kept one; all of them once the kept one is drawn again.</summary>
    private Texels _stale;

    /// <summary>Texels that this frame's movers may touch.</summary>
    private Texels _moving;

    public ShadowMap(Gpu gpu, int resolution)
    {
        _gpu = gpu;
        Resolution = resolution;
        Fit = new ShadowFit(resolution);
        _list = new DrawList(gpu.GL);
        _drawRun = DrawRun;
        _still = NewLayer();
        _live = NewLayer();
    }

    public int Resolution { get; }

    public ShadowFit Fit { get; }

    /// <summary>Changes whenever what stands still is drawn again, so a view lit by the old layer is known to be out of date.</summary>
    public int StillVersion { get; private set; }

    /// <summary>Whether, since the last <see cref="Draw"/>, anything that moves is drawn over what stands still.</summary>
    public bool HasMovers => MoverBounds.Count > 0;

    /// <summary>Round each caster that moves and is drawn over what stands still, in the world, as of the last <see cref="Draw"/>.</summary>
    public List<Box> MoverBounds { get; } = [];

    private GL GL => _gpu.GL;

    /// <summary>Brings the map up to date and binds it for the surfaces to read.</summary>
    public void Draw(List<(GpuMesh Mesh, Sighting Sighting)> casters)
    {
        var signature = 0;
        foreach (var (_, sighting) in casters)
        {
            signature += sighting.StandsStill ? sighting.Signature : 0;
        }

        if (_kept != (Fit.WorldToMap, signature))
        {
            _kept = (Fit.WorldToMap, signature);
            GL.BindFramebuffer(GLEnum.Framebuffer, _still.Framebuffer);
            GL.Clear(ClearBufferMask.DepthBufferBit);
            Gather(casters, standingStill: true);
            DrawGathered();
            _stale = Texels.All(Resolution);
            StillVersion++;
        }

        Gather(casters, standingStill: false);
        if (!_list.IsEmpty)
        {
            var copied = _stale.Including(_moving);
            GL.BindFramebuffer(GLEnum.ReadFramebuffer, _still.Framebuffer);
            GL.BindFramebuffer(GLEnum.DrawFramebuffer, _live.Framebuffer);
            GL.BlitFramebuffer(copied.Left, copied.Bottom, copied.Right, copied.Top, copied.Left, copied.Bottom, copied.Right, copied.Top, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
            DrawGathered();
            _stale = _moving;
        }

        Bind(stillOnly: false);
    }

    /// <summary>For the surfaces to read: with or without what moves.</summary>
    public void Bind(bool stillOnly, int unit = Gpu.ShadowUnit) => Depths(stillOnly).Bind(unit);

    public GpuTexture Depths(bool stillOnly = false) => (stillOnly || !HasMovers ? _still : _live).Depths;

    public void Dispose()
    {
        _list.Dispose();
        foreach (var layer in new[] { _still, _live })
        {
            layer.Depths.Dispose();
            GL.DeleteFramebuffer(layer.Framebuffer);
        }
    }

    private void Gather(List<(GpuMesh Mesh, Sighting Sighting)> casters, bool standingStill)
    {
        _list.Clear();
        var onMap = Box.Empty;
        if (!standingStill)
        {
            MoverBounds.Clear();
        }

        foreach (var (mesh, sighting) in casters)
        {
            if (sighting.StandsStill == standingStill && Fit.Covers(sighting.Bounds))
            {
                var placement = sighting.Placement;
                _list.Add(CastingDraw(mesh, placement, onlyTowardsTheLight: !standingStill), placement);
                if (!standingStill)
                {
                    MoverBounds.Add(sighting.Bounds);
                    onMap = onMap.Including(sighting.Bounds.Transformed(Fit.WorldToMap));
                }
            }
        }

        _moving = standingStill ? _moving : Texels.Under(onMap, Resolution);
    }

    /// <summary>
    /// What moves is drawn every frame, and software OpenGL sets up every triangle that it is sent, so of a closed mesh only the
    /// side that faces the light is drawn: the light meets that side first wherever it meets the mesh. What stands still is
    /// drawn whole, seldom, and as ever.
    /// </summary>
    private static Draw CastingDraw(GpuMesh mesh, in Instance placement, bool onlyTowardsTheLight) =>
        onlyTowardsTheLight && mesh.IsClosed
            ? new Draw(mesh, Material.Lit) { IsMirrored = placement.IsMirrored }
            : new Draw(mesh, Material.Lit) { IsTwoSided = true };

    private void DrawGathered()
    {
        _gpu.Shaders.Shadow.Use();
        GL.Viewport(0, 0, (uint)Resolution, (uint)Resolution);
        GL.Enable(EnableCap.DepthTest);
        GL.Enable(EnableCap.PolygonOffsetFill);
        GL.PolygonOffset(1.5f, 4f);

        // The rim stays empty, so everything beyond the map is in sunlight.
        GL.Enable(EnableCap.ScissorTest);
        GL.Scissor(1, 1, (uint)Resolution - 2, (uint)Resolution - 2);
        _list.Submit(_drawRun);
        GL.Disable(EnableCap.ScissorTest);
        GL.Disable(EnableCap.PolygonOffsetFill);
    }

    private void DrawRun(Draw draw, int first, int count)
    {
        _gpu.Switch(EnableCap.CullFace, !draw.IsTwoSided);
        GL.FrontFace(draw.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        draw.Mesh.Draw(0, draw.IndexCount, first, count);
    }

    private Layer NewLayer()
    {
        var layer = new Layer(GpuTexture.Shadows(GL, Resolution), GL.GenFramebuffer());
        GL.BindFramebuffer(GLEnum.Framebuffer, layer.Framebuffer);
        GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, layer.Depths.Handle, 0);
        GL.DrawBuffer(GLEnum.None);
        GL.ReadBuffer(GLEnum.None);
        GL.Clear(ClearBufferMask.DepthBufferBit);
        return layer;
    }

    private sealed record Layer(GpuTexture Depths, uint Framebuffer);

    /// <summary>A rectangle of the map's texels, from its left and bottom to before its right and top.</summary>
    private readonly record struct Texels(int Left, int Bottom, int Right, int Top)
    {
        public static Texels All(int resolution) => new(0, 0, resolution, resolution);

        /// <summary>Every texel whose middle may lie inside the box's outline on the map, and a texel more on each side.</summary>
        public static Texels Under(in Box onMap, int resolution)
        {
            if (onMap.IsEmpty)
            {
                return default;
            }

            int On(float texel) => (int)Math.Clamp(texel, 0f, resolution);
            var (min, max) = (onMap.Min * resolution, onMap.Max * resolution);
            return new(On(MathF.Floor(min.X) - 1f), On(MathF.Floor(min.Y) - 1f), On(MathF.Ceiling(max.X) + 1f), On(MathF.Ceiling(max.Y) + 1f));
        }

        public bool IsEmpty => Right <= Left || Top <= Bottom;

        public Texels Including(in Texels other) => IsEmpty ? other : other.IsEmpty ? this :
            new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
    }
}
