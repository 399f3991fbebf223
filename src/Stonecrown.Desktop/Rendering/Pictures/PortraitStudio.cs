using SkiaSharp;

namespace Stonecrown.Desktop;

/// <summary>Takes portraits of models, each in a small world of its own so that the game never notices the sitter.</summary>
internal sealed class PortraitStudio(Gpu gpu, PictureCache pictures) : IDisposable
{
    private readonly ScenePass _pass = new(gpu, pictures);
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
        gpu.TakeFromSkia();
        film.Clear(Colour.Clear);
        var sitter = Scene.Add(picture.Build());
        studio.Step();
        var camera = Framing.CameraOn(picture.Focus is { } part ? Framing.Corners(part) : Framing.Outline(sitter), picture.Yaw, picture.Pitch);
        camera.Background = Colour.Clear;
        Framing.LightFor(camera);
        _pass.Draw(camera, film);
        _pass.EndFrame();
    }
}
