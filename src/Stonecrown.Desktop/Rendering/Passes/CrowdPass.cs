using Silk.NET.OpenGL;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>
/// Software OpenGL shades and sets up every triangle on the thread that sends it, so the game's thread sends a frame's
/// triangles one after another however many cores fill their pixels. Crowds of copies (a battle's troops) are sent instead from
/// a second context on a thread of its own, into a colour and a depth picture, while the game's thread sends the rest of the
/// solid pass; then they are put into the frame by depth, before the sky and whatever can be seen through.
/// </summary>
internal sealed unsafe class CrowdPass : IDisposable
{
    /// <summary>In nanoseconds: far longer than any frame, and short enough that a driver that never signals is found out.</summary>
    private const ulong ShadowsAwaited = 2_000_000_000;

    private readonly GlWindow _window;
    private readonly nint _context;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _go = new(0);
    private readonly ManualResetEventSlim _done = new(true);

    // What the game's thread hands over for one view; the crowd's thread reads it only between the two signals.
    private readonly List<Instance> _copies = [];
    private readonly List<Run> _runs = [];
    private readonly Dictionary<GpuMesh, uint> _layouts = [];
    private readonly Action<Draw, int, int> _addRun;
    private ViewUniforms _view;
    private uint _shadows;
    private nint _shadowsDrawn;
    private SKSizeI _size;
    private int _flushEvery;
    private Func<Draw, ShaderProgram> _programOf = null!;
    private Exception? _failure;
    private volatile bool _isEnding;
    private bool _isLettingGo;

    // The crowd's thread's own, in its own context.
    private GL _gl = null!;
    private uint _framebuffer;
    private GpuBuffer _instances = null!;
    private GpuBuffer _uniforms = null!;
    private GpuTexture? _colours;
    private GpuTexture? _depths;
    private SKSizeI _drawnSize;
    private (int Left, int Bottom, int Right, int Top) _covered;

    private CrowdPass(GlWindow window, nint context)
    {
        _window = window;
        _context = context;
        _addRun = (draw, first, count) => _runs.Add(new Run(draw, _programOf(draw), first, count));
        _thread = new Thread(Work) { Name = "Crowds", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Null where the driver will not share a second context.</summary>
    public static CrowdPass? Open(GlWindow window)
    {
        var context = window.ShareContext();
        if (context == 0)
        {
            Log.Warning("The driver gave no second context, so crowds are drawn with everything else.");
            return null;
        }

        Log.Info("Crowds are drawn on a thread of their own");
        return new CrowdPass(window, context);
    }

    /// <summary>
    /// Hands <paramref name="crowds"/> to the crowd's thread, to be drawn once the shadow map just drawn is filled, as the
    /// game's thread sees them with <paramref name="view"/>.
    /// </summary>
    public void Send(GL gl, DrawList crowds, Func<Draw, ShaderProgram> programOf, in ViewUniforms view, GpuTexture shadows, SKSizeI size, int flushEvery)
    {
        Take();
        crowds.Sort();
        _copies.Clear();
        _copies.AddRange(crowds.Sorted);
        _runs.Clear();
        _programOf = programOf;
        crowds.EachRun(_addRun);
        (_view, _shadows, _size, _flushEvery) = (view, shadows.Handle, size, flushEvery);
        _covered = Covered();
        _shadowsDrawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        _done.Reset();
        _go.Release();
    }

    /// <summary>Waits for the crowds sent last, and puts them into the target bound, where they are nearer than what it holds.</summary>
    public void PutInto(Gpu gpu)
    {
        Take();
        var gl = gpu.GL;
        ScissorToCovered(gl);
        _colours!.Bind(gl, Gpu.ColourUnit);
        _depths!.Bind(gl, Gpu.DepthUnit);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gpu.Shaders.Crowd.Use();
        gpu.CoverScreen();
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Lets go of the pictures that the crowds were drawn into, until crowds are sent again.</summary>
    public void LetGoOfPictures()
    {
        Take();
        _isLettingGo = true;
        _done.Reset();
        _go.Release();
    }

    public void Dispose()
    {
        _done.Wait();
        _isEnding = true;
        _go.Release();
        _thread.Join();
        GlWindow.DestroyContext(_context);
        _go.Dispose();
        _done.Dispose();
    }

    /// <summary>Only where the crowds can be is their picture cleared, and the frame read and written.</summary>
    private void ScissorToCovered(GL gl)
    {
        var (left, bottom, right, top) = _covered;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
    }

    /// <summary>The pixels that the crowds' copies can cover, from their meshes' bounds; the whole picture where one reaches behind the eye.</summary>
    private (int Left, int Bottom, int Right, int Top) Covered()
    {
        var all = (0, 0, _size.Width, _size.Height);
        var copies = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_copies);
        var world = Box.Empty;
        foreach (var (draw, _, first, count) in _runs)
        {
            if (draw.Mesh.Bounds.IsEmpty)
            {
                return all;
            }

            foreach (var copy in copies.Slice(first, count))
            {
                world = world.Including(draw.Mesh.Bounds.Transformed(copy.ToWorld));
            }
        }

        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? world.Min.X : world.Max.X, (corner & 2) == 0 ? world.Min.Y : world.Max.Y, (corner & 4) == 0 ? world.Min.Z : world.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1f), _view.WorldToClip);
            if (clip.W <= 1e-4f)
            {
                return all;
            }

            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        var size = new Vector2(_size.Width, _size.Height);
        var (from, to) = (Vector2.Clamp((low * 0.5f + new Vector2(0.5f)) * size - Vector2.One, Vector2.Zero, size), Vector2.Clamp((high * 0.5f + new Vector2(0.5f)) * size + Vector2.One, Vector2.Zero, size));
        return ((int)from.X, (int)from.Y, (int)MathF.Ceiling(to.X), (int)MathF.Ceiling(to.Y));
    }

    /// <summary>Waits for the crowd's thread, and passes on what went wrong there.</summary>
    private void Take()
    {
        _done.Wait();
        if (_failure is { } failure)
        {
            _failure = null;
            throw new InvalidOperationException("The crowds could not be drawn.", failure);
        }
    }

    private void Work()
    {
        _window.MakeCurrent(_context);
        _gl = GL.GetApi(_window.FindFunction);
        _framebuffer = _gl.GenFramebuffer();
        _instances = new GpuBuffer(_gl, BufferTargetARB.ArrayBuffer, BufferUsageARB.StreamDraw);
        _uniforms = new GpuBuffer(_gl, BufferTargetARB.UniformBuffer, BufferUsageARB.StreamDraw);
        while (true)
        {
            _go.Wait();
            if (_isEnding)
            {
                break;
            }

            try
            {
                if (_isLettingGo)
                {
                    _isLettingGo = false;
                    LetGo();
                }
                else
                {
                    Draw();
                }
            }
            catch (Exception failure)
            {
                _failure = failure;
            }
            finally
            {
                _done.Set();
            }
        }

        LetGo();
        _instances.Dispose();
        _uniforms.Dispose();
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.Finish();
        _window.MakeCurrent(0);
    }

    private void Draw()
    {
        var gl = _gl;
        var waited = gl.ClientWaitSync(_shadowsDrawn, SyncObjectMask.Bit, ShadowsAwaited);
        gl.DeleteSync(_shadowsDrawn);
        if (waited is not (GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied))
        {
            throw new InvalidOperationException($"The shadow map was not drawn in time ({waited}).");
        }

        ForgetTheMeshesLetGo();
        FitTo(_size);
        gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.ClearDepth(1.0);
        ScissorToCovered(gl);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ProvokingVertex(VertexProvokingMode.LastVertexConvention);
        _uniforms.Fill(new ReadOnlySpan<ViewUniforms>(in _view));
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms.Handle);
        gl.ActiveTexture(TextureUnit.Texture0 + Gpu.ShadowUnit);
        gl.BindTexture(GLEnum.Texture2D, _shadows);
        _instances.Fill<Instance>(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_copies));
        var unflushed = 0;
        foreach (var (draw, program, first, count) in _runs)
        {
            program.Use(gl);
            if (draw.IsTwoSided)
            {
                gl.Disable(EnableCap.CullFace);
            }
            else
            {
                gl.Enable(EnableCap.CullFace);
            }

            gl.FrontFace(draw.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            if (!_layouts.TryGetValue(draw.Mesh, out var layout))
            {
                _layouts[draw.Mesh] = layout = draw.Mesh.LayOut(gl);
            }

            _instances.Bind();
            draw.Mesh.Draw(gl, layout, draw.FirstIndex, draw.IndexCount, first, count);
            unflushed += draw.IndexCount / 3 * count;
            if (_flushEvery > 0 && unflushed >= _flushEvery)
            {
                gl.Flush();
                unflushed = 0;
            }
        }

        gl.Finish();
    }

    private void LetGo()
    {
        foreach (var layout in _layouts.Values)
        {
            _gl.DeleteVertexArray(layout);
        }

        _layouts.Clear();
        _colours?.Dispose();
        _depths?.Dispose();
        (_colours, _depths, _drawnSize) = (null, null, default);
        _gl.Finish();
    }

    /// <summary>A mesh that the game's thread has let go of takes its layout here with it.</summary>
    private void ForgetTheMeshesLetGo()
    {
        foreach (var (mesh, layout) in _layouts)
        {
            if (mesh.IsDisposed)
            {
                _gl.DeleteVertexArray(layout);
                _layouts.Remove(mesh);
            }
        }
    }

    private void FitTo(SKSizeI size)
    {
        if (_colours is not null && _drawnSize == size)
        {
            return;
        }

        _colours?.Dispose();
        _depths?.Dispose();
        _colours = GpuTexture.Blank(_gl, size.Width, size.Height, GLEnum.Rgba8, GLEnum.Rgba);
        _depths = GpuTexture.DepthsAndStencil(_gl, size.Width, size.Height);
        _drawnSize = size;
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _colours.Handle, 0);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, _depths.Handle, 0);
    }

    private readonly record struct Run(Draw Draw, ShaderProgram Program, int First, int Count);
}
