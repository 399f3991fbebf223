using Silk.NET.OpenGL;
using SkiaSharp;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>The OpenGL context, which the 3D passes and Skia take turns to use, and what every pass shares on it.</summary>
internal sealed class Gpu : IDisposable
{
    public const int ShadowUnit = 0;
    public const int ColourUnit = 1;
    public const int DepthUnit = 2;

    /// <summary>What stands still in a view, drawn once and kept: its shadow map, then what sunlight it had, and which way each pixel faced.</summary>
    public const int StillShadowUnit = 3;
    public const int KeptSunUnit = 4;
    public const int KeptFacingUnit = 5;

    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    /// <summary>How often Skia's cache is swept, which is cheap but not free.</summary>
    private const int FramesBetweenSkiaSweeps = 120;

    /// <summary>A software driver's work for the busiest frame of a battle is some megabytes; this leaves it room to spare.</summary>
    private const int SoftwareFrameWorkspace = 32 << 20;

    private readonly GRGlInterface _skiaFunctions;
    private readonly uint _noVertices;
    private int _frame;

    public Gpu(GlWindow window, RenderTier? tier)
    {
        Window = window;
        GL = GL.GetApi(window.FindFunction);
        Driver = GL.GetStringS(StringName.Renderer);
        Tier = tier ?? RenderTier.For(Driver, Environment.ProcessorCount);
        if (RenderTier.IsSoftware(Driver))
        {
            SpareMemory.KeepFrameWorkspace(SoftwareFrameWorkspace);
        }

        MemoryMegabytes = GL.IsExtensionPresent("GL_NVX_gpu_memory_info") && GL.GetInteger(DedicatedKilobytes) is > 0 and var size ? size / 1024 : null;
        _skiaFunctions = GRGlInterface.Create(window.FindFunction);
        Skia = GRContext.CreateGl(_skiaFunctions) ?? throw new StartupException($"Stonecrown cannot draw with the OpenGL driver \"{Driver}\".");
        Shaders = new Shaders(GL, () => Ledger.Made("shaders"));
        Meshes = new Cache<Mesh, GpuMesh>(mesh =>
        {
            Ledger.Made("meshes");
            return new GpuMesh(GL, mesh);
        });
        _noVertices = GL.GenVertexArray();
    }

    public GL GL { get; }

    public GlWindow Window { get; }

    public string Driver { get; }

    public int? MemoryMegabytes { get; }

    public RenderTier Tier { get; }

    public GRContext Skia { get; }

    public Shaders Shaders { get; }

    public Cache<Mesh, GpuMesh> Meshes { get; }

    /// <summary>
    /// How long Skia keeps what no frame has used. It keeps a texture for every picture and text it has painted, and when
    /// the picture is let go it keeps the texture still, for another of the very same size, until it holds 256 MB: every
    /// label of every battle that has come and gone.
    /// </summary>
    public TimeSpan SkiaKeepsUnused { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Null unless somebody is timing the passes.</summary>
    public PassTimes? Timing { get; set; }

    public SolidCensus? Census { get; set; }

    /// <summary>The account of the frame being drawn, which the game loop reads when a frame runs long.</summary>
    public FrameLedger Ledger { get; } = new();

    /// <summary>Ends a pass, for whoever is timing them.</summary>
    public void EndPass(string pass)
    {
        Ledger.Mark(pass);
        Timing?.Mark(GL, pass);
    }

    /// <summary>Lets go of what has gone unused for a while.</summary>
    public void EndFrame()
    {
        Meshes.EndFrame();
        if (++_frame % FramesBetweenSkiaSweeps == 0)
        {
            Skia.PurgeUnusedResources((long)SkiaKeepsUnused.TotalMilliseconds);
        }
    }

    /// <summary>Undoes whatever Skia left set, and warns Skia that it can trust nothing it remembers.</summary>
    public void TakeFromSkia()
    {
        Skia.ResetContext();
        GL.Disable(EnableCap.ScissorTest);
        GL.Disable(EnableCap.StencilTest);
        GL.Enable(EnableCap.Multisample);
        GL.ColorMask(true, true, true, true);
        GL.DepthMask(true);
        GL.DepthFunc(DepthFunction.Lequal);

        // A faceted face takes its light from its last corner (see SharedCorners).
        GL.ProvokingVertex(VertexProvokingMode.LastVertexConvention);
        GL.BlendEquation(BlendEquationModeEXT.FuncAdd);
        GL.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        GL.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        GL.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        GL.PixelStore(PixelStoreParameter.PackRowLength, 0);
        for (var unit = 0u; unit <= KeptFacingUnit; unit++)
        {
            GL.BindSampler(unit, 0);
        }
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            GL.Enable(feature);
        }
        else
        {
            GL.Disable(feature);
        }
    }

    /// <summary>Runs the shader in use over every pixel.</summary>
    public void CoverScreen()
    {
        GL.Disable(EnableCap.CullFace);
        GL.BindVertexArray(_noVertices);
        GL.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Skia.Dispose();
        _skiaFunctions.Dispose();
        GL.Dispose();
    }
}
