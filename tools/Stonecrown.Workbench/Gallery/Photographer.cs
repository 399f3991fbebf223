/*
 * Turns an exhibit into an image, using one hidden window and renderer for all shots but a new
 * TestWorld for each. Shoot builds the subject, lets it run for its stated time and captures the
 * frame. Stage supplies the camera, light and floor when the subject brings no suitable camera. A
 * failure is counted in Faults, which GalleryCommand turns into its exit code after the sheets are
 * written.
 */
using SkiaSharp;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Gallery;

/// <summary>Takes each exhibit's picture in a fresh world, at twice its size so that edges come out smooth.</summary>
internal sealed class Photographer : IDisposable
{
    private const float Oversampling = 2f;

    private static readonly Colour Backdrop = Colour.Hex(0x7C99B2);
    private static readonly Mesh Floor = new([FloorCorner(-1f, -1f), FloorCorner(0f, 2f), FloorCorner(1f, -1f)]);

    private readonly GlWindow _window = GlWindow.Hidden();
    private readonly Renderer _renderer;

    public Photographer() => _renderer = new Renderer(_window, RenderTier.Stills) { Backdrop = Backdrop };

    public int Faults { get; private set; }

    /// <summary>Null when the exhibit is broken, which is reported so that the rest can still be seen.</summary>
    public SKImage? Shoot(Exhibit exhibit)
    {
        try
        {
            using var studio = new TestWorld(GameContent.Catalogue);
            // An exhibit 300 wide is rendered 600 wide; ContactSheet then draws it back down into
            // a frame of 300.
            studio.World.ScreenSize = exhibit.Size * Oversampling;
            var subject = Scene.Add(exhibit.Build());
            studio.Run(MathF.Max(exhibit.Seconds, World.FrameSeconds));
            // A camera that draws to a target or has no layers does not count as the exhibit's own
            // view.
            if (!subject.AllInTree<Camera>().Exists(camera => camera is { Target: null, Layers: not 0 }))
            {
                Stage(subject, exhibit);
                // Steps by no time, so that what Stage added is taken in without moving the
                // exhibit on.
                studio.World.Step(0f);
            }

            return _renderer.Capture().ToImage(SKAlphaType.Opaque);
        }
        catch (Exception fault)
        {
            Faults++;
            Console.Error.WriteLine($"{exhibit.Sheet} / {exhibit.Label}: {fault}");
            return null;
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private static void Stage(Node subject, Exhibit exhibit)
    {
        var outline = Framing.Outline(subject);
        if (outline.Count == 0)
        {
            return;
        }

        var camera = Framing.CameraOn(outline, exhibit.Yaw, exhibit.Pitch);
        camera.Background = Backdrop;
        Framing.LightFor(camera, Lighting.Day);
        // The floor lies at the subject's lowest point or at zero, whichever is lower, then
        // slightly further down so that the two surfaces do not coincide. A lowest point of -1.5
        // with Near at 10 gives -1.52; a subject hovering at 2 gets a floor at -0.02.
        var level = MathF.Min(outline.Min(point => point.Y), 0f) - camera.Near * 0.002f;
        var floor = new Node("Floor") { LocalPosition = outline[0].WithY(level), LocalScale = new Vector3(camera.Far * 3f) };
        Scene.Add(floor.With(new MeshView(Floor) { CastsShadow = false }));
    }

    private static Vertex FloorCorner(float x, float z) => new(new Vector3(x, 0f, z), Vector3.UnitY, Backdrop.Darker(0.04f).Packed);
}
