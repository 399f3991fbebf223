using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>
/// What stands still in one camera's view, drawn once and kept while it looks the same, so that a frame sends only what moves
/// and sways: software OpenGL pays for every triangle on the thread that sends it. Beside the colours and depths it keeps how
/// much sunlight each pixel holds and which way its surface faces, so that the shadows of what moves fall on it as they would
/// have on the surface itself.
/// </summary>
internal sealed class KeptView(Gpu gpu, SKSizeI size) : IDisposable
{
    /// <summary>
    /// How far round a caster, in texels of the shadow map, its shadow may be looked up: a surface looks a little off itself,
    /// and the map's texels are blended with their neighbours.
    /// </summary>
    private const float ShadowReach = 3f;

    private readonly List<Box> _boxes = [];
    private readonly List<Vector4> _corners = [];
    private Layers? _layers;
    private MoverLayout? _layout;
    private KeptLook? _kept;
    private KeptLook? _lastAsked;
    private bool _wasUsedAsItWas;

    private GL GL => gpu.GL;

    /// <summary>
    /// Whether this frame is drawn from the kept view, and whether that must be drawn again first. It is, whenever the look it
    /// was kept for changes once; but while it changes frame after frame, as when the camera moves, nothing is kept at all.
    /// </summary>
    public (bool Uses, bool Redraws) Consider(in KeptLook look)
    {
        var uses = look == _kept || look == _lastAsked || _wasUsedAsItWas;
        var redraws = uses && look != _kept;
        (_lastAsked, _wasUsedAsItWas) = (look, uses && !redraws);
        return (uses, redraws);
    }

    /// <summary>Binds it for what stands still to be drawn into, emptied; a view that never keeps anything never holds its layers.</summary>
    public void BeginRedraw()
    {
        _layers ??= new Layers(GL, size);
        GL.BindFramebuffer(GLEnum.Framebuffer, _layers.Framebuffer);
        GL.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        GL.DepthMask(true);
        GL.ClearColor(0f, 0f, 0f, 0f);
        GL.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void EndRedraw(in KeptLook look) => _kept = look;

    /// <summary>
    /// Draws what was kept into the bound target, depths and all, shaded by <paramref name="shadows"/> as they are now, seen
    /// from <paramref name="eyePosition"/>. The sun shines along <paramref name="sunDirection"/>, and nothing that can be shaded
    /// lies below <paramref name="lowest"/> or farther from the sun on the map than <paramref name="deepest"/>.
    /// </summary>
    public void PutBack(ShadowMap shadows, Vector3 eyePosition, Vector3 sunDirection, float lowest, float deepest)
    {
        var layers = _layers!;
        layers.Colours.Bind(Gpu.ColourUnit);
        layers.Depths.Bind(Gpu.DepthUnit);
        layers.Sunlight.Bind(Gpu.KeptSunUnit);
        layers.Facings.Bind(Gpu.KeptFacingUnit);
        shadows.Bind(stillOnly: true, Gpu.StillShadowUnit);
        GL.Enable(EnableCap.DepthTest);
        GL.DepthFunc(DepthFunction.Always);
        GL.DepthMask(true);
        gpu.Shaders.Kept(hasMovers: false, overScreen: true).Use();
        gpu.CoverScreen();
        GL.DepthFunc(DepthFunction.Lequal);
        if (shadows.HasMovers)
        {
            ShadeUnderMovers(shadows, eyePosition, sunDirection, lowest, deepest);
        }
    }

    /// <summary>
    /// Software OpenGL runs a shader over every pixel that it is asked to, whatever the shader then skips, so the map is only
    /// looked up again over what the casters that move can shade: on the map, each reaches from the caster away from the sun
    /// until the lowest of what can be shaded, and boxes that mostly overlap, as a figure's parts do, become one.
    /// </summary>
    private void ShadeUnderMovers(ShadowMap shadows, Vector3 eyePosition, Vector3 sunDirection, float lowest, float deepest)
    {
        var toMap = shadows.Fit.WorldToMap;
        var sun = sunDirection.Normalized;
        var deeperPerUnit = Vector3.TransformNormal(sun, toMap).Z;
        var reach = new Vector3(ShadowReach / shadows.Resolution);
        _boxes.Clear();
        foreach (var bounds in shadows.MoverBounds)
        {
            var onMap = bounds.Transformed(toMap);
            var fall = sun.Y < -0.05f ? MathF.Max(bounds.Max.Y - lowest, 0f) / -sun.Y : float.PositiveInfinity;
            var far = MathF.Min(onMap.Max.Z + fall * deeperPerUnit, deepest);
            MergeInto(_boxes, new Box(onMap.Min - reach, new Vector3(onMap.Max.XY + reach.XY, MathF.Max(far, onMap.Max.Z) + reach.Z)));
        }

        _corners.Clear();
        foreach (var box in _boxes)
        {
            _corners.Add(new Vector4(box.Min, 0f));
            _corners.Add(new Vector4(box.Max, 0f));
        }

        GL.DepthMask(false);
        var eye = Vector3.Transform(eyePosition, toMap);
        if (_boxes.Exists(box => box.Contains(eye)))
        {
            // The camera stands where a mover shades, and sees no box's near side.
            GL.Disable(EnableCap.DepthTest);
            gpu.Shaders.Kept(hasMovers: true, overScreen: true).Use();
            gpu.CoverScreen();
        }
        else
        {
            // Only a box's near side, and only where it lies before what was kept, so that the part of a box that reaches
            // under the ground covers nothing. Nor is a box cut off at the near or far plane.
            _layout ??= new MoverLayout(GL);
            _layout.Boxes.Fill<Vector4>(CollectionsMarshal.AsSpan(_corners));
            GL.Enable(EnableCap.CullFace);
            GL.CullFace(TriangleFace.Front);
            GL.FrontFace(toMap.GetDeterminant() > 0f ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
            GL.Enable(EnableCap.DepthClamp);
            gpu.Shaders.Kept(hasMovers: true).Use();
            GL.BindVertexArray(_layout.Handle);
            GL.DrawArraysInstanced(PrimitiveType.Triangles, 0, 36, (uint)_boxes.Count);
            GL.Disable(EnableCap.DepthClamp);
            GL.CullFace(TriangleFace.Back);
        }

        GL.Enable(EnableCap.DepthTest);
        GL.DepthMask(true);
    }

    /// <summary>A box that overlaps another so much that together they cover little more than apart becomes one with it.</summary>
    private static void MergeInto(List<Box> boxes, Box box)
    {
        static float Volume(in Box box) => box.Size.X * box.Size.Y * box.Size.Z;

        for (var i = 0; i < boxes.Count; i++)
        {
            var both = box.Including(boxes[i]);
            if (boxes[i].Overlaps(box) && Volume(both) <= 1.5f * (Volume(box) + Volume(boxes[i])))
            {
                box = both;
                boxes.RemoveAt(i);
                i = -1;
            }
        }

        boxes.Add(box);
    }

    public void Dispose()
    {
        _layers?.Dispose();
        _layout?.Dispose();
    }

    /// <summary>Each box round what a caster that moves can shade, as its nearest and farthest corners on the map.</summary>
    private sealed unsafe class MoverLayout : IDisposable
    {
        private readonly GL _gl;

        public MoverLayout(GL gl)
        {
            _gl = gl;
            Handle = gl.GenVertexArray();
            Boxes = new GpuBuffer(gl, BufferTargetARB.ArrayBuffer, BufferUsageARB.StreamDraw);
            gl.BindVertexArray(Handle);
            Boxes.Bind();
            for (var attribute = 0u; attribute < 2u; attribute++)
            {
                gl.VertexAttribPointer(attribute, 4, GLEnum.Float, false, (uint)(2 * sizeof(Vector4)), (void*)(attribute * sizeof(Vector4)));
                gl.EnableVertexAttribArray(attribute);
                gl.VertexAttribDivisor(attribute, 1u);
            }
        }

        public uint Handle { get; }

        public GpuBuffer Boxes { get; }

        public void Dispose()
        {
            _gl.DeleteVertexArray(Handle);
            Boxes.Dispose();
        }
    }

    /// <summary>The colours without the sun, the sunlight, the facings and the depths, and the framebuffer that draws into them.</summary>
    private sealed class Layers : IDisposable
    {
        private readonly GL _gl;

        public Layers(GL gl, SKSizeI size)
        {
            _gl = gl;
            var (width, height) = (size.Width, size.Height);
            Colours = GpuTexture.Blank(gl, width, height, GLEnum.Rgba8, GLEnum.Rgba);
            Sunlight = GpuTexture.Blank(gl, width, height, GLEnum.Rgba8, GLEnum.Rgba);
            Facings = GpuTexture.Blank(gl, width, height, GLEnum.RG8, GLEnum.RG);
            Depths = GpuTexture.DepthsAndStencil(gl, width, height);
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Colours.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, Sunlight.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment2, GLEnum.Texture2D, Facings.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, Depths.Handle, 0);
            gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1, GLEnum.ColorAttachment2]);
        }

        public uint Framebuffer { get; }

        public GpuTexture Colours { get; }

        public GpuTexture Sunlight { get; }

        public GpuTexture Facings { get; }

        public GpuTexture Depths { get; }

        public void Dispose()
        {
            _gl.DeleteFramebuffer(Framebuffer);
            foreach (var texture in new[] { Colours, Sunlight, Facings, Depths })
            {
                texture.Dispose();
            }
        }
    }
}

/// <summary>All that a kept view's pixels follow from: the view and its light, the still shadows, and every copy that stands still.</summary>
/// <param name="View">With the clock left out, which only moves what is drawn every frame.</param>
/// <param name="StillCopies">How many copies stand still, and a sum over them that changes with any of them.</param>
internal readonly record struct KeptLook(ViewUniforms View, ShadowMap Shadows, int ShadowVersion, (int Count, int Sum) StillCopies, bool SoftShadows);
