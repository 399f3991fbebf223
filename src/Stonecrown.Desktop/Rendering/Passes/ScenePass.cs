using Silk.NET.OpenGL;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>Draws the current world as one camera sees it: shadows, solids, the sky, then whatever can be seen through.</summary>
internal sealed partial class ScenePass : IDisposable
{
    /// <summary>A world that casts no shadows still needs a map to find none in.</summary>
    private const int EmptyShadowResolution = 4;

    /// <summary>Waves and wind are worked out in single precision, so their clock starts again before it gets coarse.</summary>
    private const float ShaderClockPeriod = 2000f * MathF.PI;

    private readonly Gpu _gpu;
    private readonly PictureCache _pictures;
    private readonly Viewpoint _view = new();
    private readonly DrawList _solids;

    /// <summary>Solids that stand still, for the <see cref="KeptView"/>; drawn with the rest while the view changes too often to keep.</summary>
    private readonly DrawList _still;
    private readonly DrawList _translucents;
    private readonly Ribbons _ribbons;
    private readonly GpuBuffer _uniforms;
    private readonly Cache<(int Slot, int Resolution), ShadowMap> _shadowMaps;
    private readonly Cache<(SKSizeI Size, bool IsMultisampled), RenderTarget> _scratch;
    private readonly Cache<(Camera Camera, SKSizeI Size), KeptView> _keptViews;
    /// <summary>Solids ranked below this are the broad ones that the tier sends first.</summary>
    private const float BroadRanks = 0f;

    /// <summary>Frames after the last crowd, as after a battle, at which their pictures are let go.</summary>
    private const int CrowdFramesKept = 300;

    /// <summary>Copies of one mesh in a view from which they may be drawn aside with the crowds.</summary>
    private const int FewestInCrowd = 8;

    /// <summary>
    /// The most of the solids' triangles that go aside with the crowds. The game's thread also puts back the kept view and hands
    /// the crowds over, and the crowd's thread waits for the shadow map and the fill of its last triangles, so half keeps
    /// either from waiting long for the other.
    /// </summary>
    private const float CrowdShare = 0.5f;

    /// <summary>Crowds of solids that the tier draws on a thread of their own, taken out of <see cref="_solids"/>.</summary>
    private readonly DrawList _crowds;
    private readonly Func<Draw, bool> _joinsCrowd;
    private readonly Func<Draw, ShaderProgram> _crowdShader;
    private CrowdPass? _crowdPass;
    private bool _crowdsRefused;
    private int _framesWithoutCrowds;

    private readonly Action<Draw, int, int> _drawRun;
    private readonly Action _afterBroad;
    private readonly Action _lequal;

    /// <summary>Which shadow map each camera drew with in this frame, and in the frame before.</summary>
    private Dictionary<Camera, int> _slots = [], _slotsBefore = [];
    private int _unflushedTriangles;
    private ShadowMap _shadows = null!;
    private ViewUniforms _sent;
    private bool _drawsIntoKept;

    public ScenePass(Gpu gpu, PictureCache pictures)
    {
        _gpu = gpu;
        _pictures = pictures;
        _solids = new DrawList(GL);
        _still = new DrawList(GL);
        _translucents = new DrawList(GL);
        _crowds = new DrawList(GL);
        _joinsCrowd = static draw => draw is { Material: { Shading: Shading.Lit or Shading.Unlit, IgnoresDepth: false }, IsFadedSolid: false, Texture: null };
        _crowdShader = draw => _gpu.Shaders.For(draw.Material.Shading, isTextured: false, _gpu.Tier.SoftShadows && Quality.Current.SoftShadows, draw.Mesh.IsFaceted);
        _ribbons = new Ribbons(GL);
        _uniforms = new GpuBuffer(GL, BufferTargetARB.UniformBuffer, BufferUsageARB.StreamDraw);
        _shadowMaps = new(key => new ShadowMap(gpu, key.Resolution), framesKept: 300);
        _scratch = new(key => key.IsMultisampled ? RenderTarget.Multisampled(gpu, key.Size) : RenderTarget.Offscreen(gpu, key.Size), framesKept: 8);
        // A kept view is as large as the screen, and the one that a scene's camera left must not outlive it by long.
        _keptViews = new(key => new KeptView(gpu, key.Size), framesKept: 2, framesBetweenSweeps: 1);
        _drawRun = DrawRun;
        _afterBroad = AfterBroad;
        _lequal = () => GL.DepthFunc(DepthFunction.Lequal);
    }

    private GL GL => _gpu.GL;

    /// <summary>How often what stands still has been drawn into a kept view, for benches.</summary>
    public int KeptRedraws { get; private set; }

    /// <summary>How many views have had crowds drawn on the crowd's thread, for benches.</summary>
    public int CrowdsAside { get; private set; }

    public void Draw(Camera camera, RenderTarget target)
    {
        _view.LookThrough(camera);
        _keeps = _gpu.Tier.KeepsStill && camera.Target is null;
        Gather();
        _gpu.TakeFromSkia();
        _gpu.EndPass("gather");
        var blurs = _gpu.Tier.DepthOfField && Quality.Current.DepthOfField && camera is { FocusDistance: > 0f, FlatHalfHeight: null };
        var smooths = _gpu.Tier.Samples > 0 && Quality.Current.SmoothEdges;
        DrawShadows(blurs ? camera.FocusDistance!.Value : 0f);
        _gpu.EndPass("shadows");
        var scale = camera.Target is null ? Quality.Current.ResolutionScale : 1f;
        if (blurs || smooths || scale < 1f)
        {
            DrawThroughLens(target, smooths, scale);
        }
        else
        {
            DrawSurfaces(target, camera.Background is { A: > 0f } || camera.Target is not null ? camera.Background : null);
        }

        _gpu.Skia.ResetContext();
    }

    public void EndFrame()
    {
        if (_crowdPass is not null && ++_framesWithoutCrowds == CrowdFramesKept)
        {
            _crowdPass.LetGoOfPictures();
        }

        (_slots, _slotsBefore) = (_slotsBefore, _slots);
        _slots.Clear();
        _shadowMaps.EndFrame();
        _scratch.EndFrame();
        _keptViews.EndFrame();
    }

    public void Dispose()
    {
        _crowdPass?.Dispose();
        foreach (var part in new IDisposable[] { _solids, _still, _translucents, _crowds, _ribbons, _uniforms, _shadowMaps, _scratch, _keptViews })
        {
            part.Dispose();
        }
    }

    private void DrawShadows(float focus)
    {
        var lighting = Atmosphere.InForce;
        var worthwhile = (int)BitOperations.RoundUpToPowerOf2((uint)(_view.Camera.PixelSize.Y * 3f));
        var resolution = Math.Min(Math.Min(_gpu.Tier.ShadowResolution, Quality.Current.ShadowResolution), worthwhile);
        if (resolution <= EmptyShadowResolution || _casters.Count == 0 || _seenBounds.IsEmpty)
        {
            _casters.Clear();
        }

        var shadows = _shadows = _shadowMaps[_casters.Count == 0 ? (0, EmptyShadowResolution) : (SlotFor(_view.Camera), resolution)];
        shadows.Fit.Follow(_view, lighting.SunDirection, _seenBounds, _casters.Count == 0 ? default : _casterBounds);
        SendUniforms(lighting, shadows, focus);
        shadows.Draw(_casters);
    }

    /// <summary>
    /// A camera keeps the shadow map that it drew with in the frame before, fitted to its view; one that comes anew takes a
    /// map that no camera of that frame held, so that a camera rehearsing beside the others takes none of theirs.
    /// </summary>
    private int SlotFor(Camera camera)
    {
        if (!_slotsBefore.TryGetValue(camera, out var slot) || _slots.ContainsValue(slot) || _slots.ContainsKey(camera))
        {
            for (slot = 0; _slots.ContainsValue(slot) || _slotsBefore.ContainsValue(slot); slot++)
            {
            }
        }

        _slots.TryAdd(camera, slot);
        return slot;
    }

    private void SendUniforms(Lighting lighting, ShadowMap shadows, float focus)
    {
        var camera = _view.Camera;
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Maths.ToRadians);
        var uniforms = new ViewUniforms
        {
            WorldToClip = _view.WorldToClip,
            WorldToShadow = shadows.Fit.WorldToMap,
            ClipToWorld = Matrix4x4.Invert(_view.WorldToClip, out var clipToWorld) ? clipToWorld : Matrix4x4.Identity,
            ShadowToWorld = Matrix4x4.Invert(shadows.Fit.WorldToMap, out var shadowToWorld) ? shadowToWorld : Matrix4x4.Identity,
            DepthPlane = new(_view.Forward, _view.DepthOf(Vector3.Zero)),
            RayForward = new(_view.Forward, 0f),
            RayRight = new(camera.Node.Right * (halfHeight * camera.PixelSize.X / camera.PixelSize.Y), 0f),
            RayUp = new(camera.Node.Up * halfHeight, 0f),
            ToSun = new(-lighting.SunDirection.Normalized, 0f),
            Sun = lighting.Sun,
            Ambient = lighting.Ambient,
            Sky = lighting.Sky,
            Haze = lighting.Haze,
            SkyTint = lighting.SkyTint,
            FogStart = lighting.FogStart,
            FogPerUnit = 1f / MathF.Max(lighting.FogEnd - lighting.FogStart, 0.001f),
            Seconds = Time.Now % ShaderClockPeriod,
            ShadowTexelWidth = shadows.Fit.TexelWidth,
            ShadowTexelStep = 1f / shadows.Resolution,
            Near = camera.Near,
            Far = camera.Far,
            Focus = focus,
        };
        _sent = uniforms;
        _uniforms.Fill(new ReadOnlySpan<ViewUniforms>(in uniforms));
        GL.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms.Handle);
    }

    private void DrawThroughLens(RenderTarget target, bool smooths, float scale)
    {
        var size = target.Size with { Width = Math.Max((int)(target.Size.Width * scale), 1), Height = Math.Max((int)(target.Size.Height * scale), 1) };
        var (first, resolved) = (_scratch[(size, smooths)], _scratch[(size, false)]);
        DrawSurfaces(first, _view.Camera.Background);
        if (smooths)
        {
            first.CopyTo(resolved);
        }

        target.Bind();
        resolved.Colours!.Bind(Gpu.ColourUnit);
        resolved.Depths!.Bind(Gpu.DepthUnit);
        GL.Disable(EnableCap.DepthTest);
        _gpu.Switch(EnableCap.Blend, _view.Camera is { Background.A: < 1f, Target: null });
        _gpu.Shaders.Lens.Use();
        _gpu.CoverScreen();
        _gpu.EndPass("lens");
    }

    private void DrawSurfaces(RenderTarget target, Colour? background)
    {
        var kept = _keeps ? _keptViews[(_view.Camera, target.Size)] : null;
        var look = new KeptLook(_sent with { Seconds = 0f }, _shadows, _shadows.StillVersion, _stillCopies, _gpu.Tier.SoftShadows && Quality.Current.SoftShadows);
        var (keeps, redraws) = kept?.Consider(look) ?? default;

        // Crowds are of what moves: what stands still, even while the view is not kept, is drawn with the rest.
        var crowdsAside = SendCrowdsAside(target.Size);
        if (!keeps)
        {
            _solids.AddAll(_still);
            _solids.KeepGroupsTogether();
        }

        GL.Disable(EnableCap.Blend);
        if (redraws)
        {
            Keep(kept!, look);
        }

        ReadShadowsFirst(target);
        target.Clear(background);
        _unflushedTriangles = 0;
        if (keeps)
        {
            var seenOnMap = _seenBounds.Transformed(_shadows.Fit.WorldToMap);
            kept!.PutBack(_shadows, _view.Eye, Atmosphere.InForce.SunDirection, _seenBounds.Min.Y, seenOnMap.Max.Z);
            HandOver();
            _gpu.EndPass("kept");

            // Where something broad drawn now lies exactly as deep as what was kept, as the sea does along the shore, what was
            // kept shows, as it does when the broad are drawn first; the rest are drawn after everything, as ever.
            GL.DepthFunc(DepthFunction.Less);
            _solids.Submit(_drawRun, BroadRanks, _lequal);
            GL.DepthFunc(DepthFunction.Lequal);
            _gpu.EndPass("solids");
            PutCrowdsIn(crowdsAside);
            GL.DepthMask(false);
            DrawSky();
        }
        else
        {
            if (_gpu.Tier.BroadFirst > 0f)
            {
                // The sky can fill only what nothing broad covers, and whatever is drawn over it later replaces it, as it would
                // have hidden it; each hand-over lets the driver fill those pixels while the rest is sent.
                _solids.Submit(_drawRun, BroadRanks, _afterBroad);
                _gpu.EndPass("solids");
                PutCrowdsIn(crowdsAside);
                GL.DepthMask(false);
            }
            else
            {
                _solids.Submit(_drawRun);
                _gpu.EndPass("solids");
                PutCrowdsIn(crowdsAside);
                GL.DepthMask(false);
                DrawSky();
            }
        }

        // The offset lets a marker lie flat on the ground without flickering through it.
        GL.Enable(EnableCap.Blend);
        GL.Enable(EnableCap.PolygonOffsetFill);
        GL.PolygonOffset(-1f, -2f);
        _translucents.Submit(_drawRun);
        GL.Disable(EnableCap.PolygonOffsetFill);
        _gpu.EndPass("translucents");
    }

    /// <summary>
    /// Software OpenGL hands over all it has been given whenever a draw first reads a picture that work still in hand draws
    /// into, as the shadow map just drawn, and the next draw then waits for the driver's threads to make room: a millisecond
    /// or more where the first draw to read the map comes after the view has been begun. So the map is first read by a draw
    /// of nothing, before the view is given anything.
    /// </summary>
    private void ReadShadowsFirst(RenderTarget target)
    {
        if (_gpu.Tier.FlushEvery > 0)
        {
            target.Bind();
            _gpu.Shaders.For(Shading.Lit, isTextured: false, _gpu.Tier.SoftShadows && Quality.Current.SoftShadows, isFaceted: true).Use();
            GL.Enable(EnableCap.RasterizerDiscard);
            _gpu.CoverScreen();
            GL.Disable(EnableCap.RasterizerDiscard);
        }
    }

    /// <summary>
    /// Hands the crowds among the solids to the crowd's thread, where the tier asks for it and they are large enough to be
    /// worth it; the shadow map that they read has just been drawn.
    /// </summary>
    private bool SendCrowdsAside(SKSizeI size)
    {
        if (_gpu.Tier.CrowdsAside <= 0 || _crowdsRefused || _view.Camera.Target is not null)
        {
            return false;
        }

        _crowds.Clear();
        if (!_solids.TakeCrowds(_crowds, FewestInCrowd, _gpu.Tier.CrowdsAside, CrowdShare, _joinsCrowd))
        {
            return false;
        }

        if ((_crowdPass ??= CrowdPass.Open(_gpu.Window)) is not { } aside)
        {
            _crowdsRefused = true;
            _solids.AddAll(_crowds);
            return false;
        }

        aside.Send(GL, _crowds, _crowdShader, _sent, _shadows.Depths(), size, _gpu.Tier.FlushEvery);
        CrowdsAside++;
        _framesWithoutCrowds = 0;
        return true;
    }

    /// <summary>Should the crowd's thread fail, this frame fails with it, and every frame after draws its crowds with the rest.</summary>
    private void PutCrowdsIn(bool wereSent)
    {
        if (wereSent)
        {
            try
            {
                _crowdPass!.PutInto(_gpu);
            }
            catch (InvalidOperationException)
            {
                _crowdsRefused = true;
                throw;
            }

            _gpu.EndPass("crowds");
        }
    }

    /// <summary>Draws what stands still into the kept view, lit by the still shadows alone.</summary>
    private void Keep(KeptView kept, in KeptLook look)
    {
        kept.BeginRedraw();
        _shadows.Bind(stillOnly: true);
        _drawsIntoKept = true;
        _still.Submit(_drawRun);
        _drawsIntoKept = false;
        _shadows.Bind(stillOnly: false);
        kept.EndRedraw(look);
        KeptRedraws++;
        _gpu.EndPass("keep");
    }

    private void DrawSky()
    {
        if (_view.Camera.Background is null)
        {
            GL.Enable(EnableCap.DepthTest);
            _gpu.Shaders.Sky.Use();
            _gpu.CoverScreen();
            _gpu.EndPass("sky");
        }
    }

    private void AfterBroad()
    {
        _gpu.EndPass("broad");
        HandOver();
        GL.DepthMask(false);
        DrawSky();
        GL.DepthMask(true);
        HandOver();
    }

    private void HandOver()
    {
        GL.Flush();
        _unflushedTriangles = 0;
    }

    private void DrawRun(Draw draw, int first, int count)
    {
        _gpu.Shaders.For(draw.Material.Shading, draw.Texture is not null, _gpu.Tier.SoftShadows && Quality.Current.SoftShadows, draw.Mesh.IsFaceted, _drawsIntoKept).Use();
        draw.Texture?.Bind(Gpu.ColourUnit);
        _gpu.Switch(EnableCap.DepthTest, !draw.Material.IgnoresDepth);
        _gpu.Switch(EnableCap.CullFace, !draw.IsTwoSided);
        GL.FrontFace(draw.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (draw.IsFadedSolid)
        {
            GL.ColorMask(false, false, false, false);
            GL.DepthMask(true);
            draw.Mesh.Draw(draw.FirstIndex, draw.IndexCount, first, count);
            GL.ColorMask(true, true, true, true);
            GL.DepthMask(false);
        }

        draw.Mesh.Draw(draw.FirstIndex, draw.IndexCount, first, count);
        _unflushedTriangles += draw.IndexCount / 3 * count;
        if (_gpu.Tier.FlushEvery > 0 && _unflushedTriangles >= _gpu.Tier.FlushEvery)
        {
            HandOver();
        }
    }
}
