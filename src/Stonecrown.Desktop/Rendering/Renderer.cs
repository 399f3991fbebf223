using SkiaSharp;
using Stonecrown.Desktop.Rendering.Passes;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Desktop.Rendering;

/// <summary>Draws the current world: its cameras in order of depth, with the widgets over them.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Gpu _gpu;
    private readonly ScenePass _pass;
    private readonly IOverlay[] _overlays = [.. Implementations.Of<IOverlay>(typeof(Renderer).Assembly)];
    private readonly Cache<(SKSizeI Size, bool IsWindow), RenderTarget> _targets;

    /// <summary>What rehearsing cameras draw into, which nobody sees, of the size of what they will draw into when shown.</summary>
    private readonly Cache<SKSizeI, RenderTarget> _rehearsals;
    private readonly List<Camera> _cameras = [];
    private Scene? _foreseen;

    /// <param name="window">Whose context to draw with.</param>
    /// <param name="tier">Chosen by the driver when null.</param>
    public Renderer(GlWindow window, RenderTier? tier = null)
    {
        _gpu = new Gpu(window, tier);
        Pictures = new PictureCache(_gpu);
        _pass = new ScenePass(_gpu, Pictures);
        _targets = new(key => key.IsWindow ? RenderTarget.Window(_gpu, key.Size) : RenderTarget.Offscreen(_gpu, key.Size), framesKept: 8);
        _rehearsals = new(size => RenderTarget.Offscreen(_gpu, size), framesKept: 8);
    }

    public string Driver => _gpu.Driver;

    public RenderTier Tier => _gpu.Tier;

    /// <summary>Null when the driver does not say.</summary>
    public int? MemoryMegabytes => _gpu.MemoryMegabytes;

    public PictureCache Pictures { get; }

    internal Gpu Gpu => _gpu;

    /// <summary>Set to time each pass of the frames drawn from now on, at some cost to their speed.</summary>
    public SolidCensus? Census
    {
        get => _gpu.Census;
        set => _gpu.Census = value;
    }

    /// <summary>How often what stands still has been drawn again into a view that keeps it.</summary>
    public int KeptRedraws => _pass.KeptRedraws;

    /// <summary>How many views have had their crowds drawn on a thread of their own (<see cref="RenderTier.CrowdsAside"/>).</summary>
    public int CrowdsAside => _pass.CrowdsAside;

    /// <summary>What the frame drawn last spent its time on, and what it made for the first time.</summary>
    public FrameLedger Ledger => _gpu.Ledger;

    public PassTimes? Timing
    {
        get => _gpu.Timing;
        set => _gpu.Timing = value;
    }

    /// <summary>What shows where no camera draws.</summary>
    public Colour Backdrop { get; set; } = Colour.Black;

    /// <summary>Draws into the window's back buffer.</summary>
    public void Draw() => Draw(isWindow: true);

    public PixelPicture Capture(Camera? only = null) => Draw(isWindow: false, only).Read();

    public void Dispose()
    {
        foreach (var part in _overlays.OfType<IDisposable>().Concat([_targets, _rehearsals, _pass, Pictures, _gpu]))
        {
            part.Dispose();
        }
    }

    /// <summary>
    /// A scene's first frame paints every picture that it shows, one after another, so their drawings begin to be parsed on
    /// other threads while the scene's cameras are drawn.
    /// </summary>
    private void ForeseePictures()
    {
        if (_foreseen != Scene.Current)
        {
            _foreseen = Scene.Current;
            Pictures.Foresee(Scene.ActiveNodes().OfType<Image>().Select(static image => image.Picture).OfType<VectorPicture>());
        }
    }

    private RenderTarget Draw(bool isWindow, Camera? only = null)
    {
        _gpu.Ledger.Begin();
        _gpu.Timing?.Begin(_gpu.GL);
        var target = _targets[(new SKSizeI(Math.Max((int)Screen.Width, 1), Math.Max((int)Screen.Height, 1)), isWindow)];
        try
        {
            if (only is null)
            {
                DrawInto(target);
            }
            else
            {
                _pass.Draw(only, target);
            }

            return target;
        }
        finally
        {
            // Even a frame that fails must let go of what it used, or a lasting fault would fill the memory.
            _gpu.Skia.Flush();
            _targets.EndFrame();
            _rehearsals.EndFrame();
            _pass.EndFrame();
            Pictures.EndFrame();
            _gpu.EndFrame();
            _gpu.EndPass("upkeep");
            _gpu.Timing?.EndFrame();
            _gpu.Census?.EndFrame();
        }
    }

    private void DrawInto(RenderTarget target)
    {
        ForeseePictures();
        ListCameras();

        // Rehearsals come first, so that a camera that is cut to keeps the shadow map that it was fitted to.
        foreach (var camera in _cameras)
        {
            if (camera is { Rehearses: true, Target: null })
            {
                _pass.Draw(camera, _rehearsals[target.Size]);
            }
        }

        foreach (var camera in _cameras)
        {
            if (camera.Target is { } picture)
            {
                _pass.Draw(camera, Pictures.TargetOf(picture));
            }
        }

        // Nothing under the last camera that fills the screen would show.
        var lowest = _cameras.FindLastIndex(static camera =>
            camera is { Target: null, Rehearses: false, DrawsOverWidgets: false, Background: null or { A: >= 1f } });
        if (lowest < 0)
        {
            _gpu.TakeFromSkia();
            target.Clear(Backdrop);
        }

        DrawCameras(target, Math.Max(lowest, 0), overWidgets: false);
        PaintOverlays(target);
        DrawCameras(target, 0, overWidgets: true);
    }

    private void ListCameras()
    {
        _cameras.Clear();
        foreach (var camera in Running<Camera>.All)
        {
            var place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            _cameras.Insert(place, camera);
        }
    }

    private void DrawCameras(RenderTarget target, int first, bool overWidgets)
    {
        for (var i = first; i < _cameras.Count; i++)
        {
            // A camera that only measures for the interface sees no layers and has nothing to draw.
            if (_cameras[i] is { Target: null, Rehearses: false } and not { Layers: 0, Background.A: 0f } && _cameras[i].DrawsOverWidgets == overWidgets)
            {
                _pass.Draw(_cameras[i], target);
            }
        }
    }

    private void PaintOverlays(RenderTarget target)
    {
        _gpu.Skia.ResetContext();
        var canvas = target.Canvas;
        foreach (var overlay in _overlays)
        {
            var saved = canvas.Save();
            try
            {
                overlay.Paint(canvas, Pictures);
            }
            finally
            {
                canvas.RestoreToCount(saved);
            }
        }

        _gpu.Skia.Flush();
        _gpu.EndPass("widgets");
    }
}
