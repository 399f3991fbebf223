/*
 * Take makes a world with a square screen, has Shoot draw the model there onto a film of the same
 * size, and reads the film back as an image. One scene pass serves every portrait.
 */
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Passes;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;

namespace Stonecrown.Desktop.Rendering.Pictures;

/// <summary>Takes portraits of models, each in a small world of its own so that the game never notices the sitter.</summary>
internal sealed class PortraitStudio(Gpu gpu, PictureCache pictures) : IDisposable
{
    /// <summary>Brighter in the shade than daylight, so that a face shows under its helmet.</summary>
    private static readonly Lighting StudioLight = new() { Ambient = new(0.68f, 0.7f, 0.76f), Sun = new(0.52f, 0.48f, 0.4f) };

    private readonly ScenePass _pass = new(gpu, pictures);
    /// <summary>
    /// Take never ends a frame on this cache, so a film of each size asked for stays until Dispose.
    /// </summary>
    private readonly Cache<int, RenderTarget> _films = new(side => RenderTarget.Offscreen(gpu, new SKSizeI(side, side)));

    public SKImage Take(ModelPicture picture, int side)
    {
        var game = World.Current;
        try
        {
            using var studio = new World(game.Setup with { ScreenSize = new Vector2(side) });
            studio.Guard(() => Shoot(picture, studio, _films[side]));
            return _films[side].Read().ToImage(SKAlphaType.Premul);
        }
        finally
        {
            // The game's world becomes current again even when the portrait fails.
            game.MakeCurrent();
        }
    }

    public void Dispose()
    {
        _pass.Dispose();
        _films.Dispose();
    }

    private void Shoot(ModelPicture picture, World studio, RenderTarget film)
    {
        // PictureCache can ask for a portrait in the middle of a Skia painting, so the context is
        // taken back first.
        gpu.TakeFromSkia();
        film.Clear(Colour.Clear);
        var sitter = Scene.Add(picture.Build());
        // Framing.Outline counts only meshes that are running, so the world steps before the
        // sitter is measured.
        studio.Step();
        var camera = Framing.CameraOn(picture.Focus is { } part ? Framing.Corners(part) : Framing.Outline(sitter), picture.Yaw, picture.Pitch);
        camera.Background = Colour.Clear;
        Framing.LightFor(camera, StudioLight);
        _pass.Draw(camera, film);
        _pass.EndFrame();
    }
}
