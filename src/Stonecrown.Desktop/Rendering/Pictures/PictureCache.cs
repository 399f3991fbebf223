using System.Collections.Concurrent;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;
using Svg.Skia;

namespace Stonecrown.Desktop.Rendering.Pictures;

/// <summary>Turns the engine's pictures into pixels, once each, for Skia and for the 3D passes. It owns all that it hands out.</summary>
public sealed class PictureCache : IDisposable
{
    private const int TextureSide = 256;
    private const int SmallPortrait = 512;
    private const int LargePortrait = 1024;

    /// <summary>Sizes come in steps, so an icon that swells as it is pressed is not drawn afresh in every frame.</summary>
    private const float SizeStep = 1.15f;

    /// <summary>Drawings being parsed on other threads for a frame that will soon paint them.</summary>
    private readonly ConcurrentDictionary<VectorPicture, Lazy<SKSvg>> _parsing = new();
    private readonly Cache<VectorPicture, SKSvg> _drawings;
    private readonly Cache<(ModelPicture Picture, int Side), SKImage> _portraits;
    private readonly Cache<(Picture Picture, int Height), SKImage> _stills;
    private readonly Cache<(PixelPicture Picture, int Revision), SKImage> _paintings = new(key => key.Picture.ToImage(), framesKept: 2);
    private readonly Cache<(PixelPicture Picture, int Revision), GpuTexture> _paintedTextures;
    private readonly Cache<Picture, GpuTexture> _textures;
    private readonly Cache<CameraPicture, RenderTarget> _cameraViews;
    private readonly PortraitStudio _studio;

    internal PictureCache(Gpu gpu)
    {
        _drawings = new(picture => _parsing.TryRemove(picture, out var parse) ? parse.Value : Parse(picture), framesKept: 36_000);
        _studio = new PortraitStudio(gpu, this);
        _portraits = new(key =>
        {
            gpu.Ledger.Made("portraits");
            return _studio.Take(key.Picture, key.Side);
        }, framesKept: 7200);
        _stills = new(key =>
        {
            gpu.Ledger.Made("pictures");
            return Rasterise(key.Picture, key.Height);
        });
        _paintedTextures = new(key => _paintings[key].ToTexture(gpu, key.Picture.IsSmooth), framesKept: 2);
        _textures = new(picture => _stills[(picture, TextureSide)].ToTexture(gpu).Tiled());
        _cameraViews = new(picture => RenderTarget.Offscreen(gpu, new SKSizeI(picture.Width, picture.Height)));
    }

    /// <summary>The picture, upright, with enough pixels to be drawn at <paramref name="pixelSize"/>. Good for this frame only.</summary>
    public SKImage? Image(Picture picture, Vector2 pixelSize) => picture switch
    {
        CameraPicture live => _cameraViews[live].Image,
        PixelPicture painted => _paintings[(painted, painted.Revision)],
        _ => MathF.Max(pixelSize.Y, pixelSize.X / Aspect(picture)) is >= 1f and var height ? _stills[(picture, Stepped(height))] : null,
    };

    /// <summary>Its width over its height.</summary>
    public float Aspect(Picture picture) => picture switch
    {
        CameraPicture live => (float)live.Width / live.Height,
        PixelPicture painted => (float)painted.Width / painted.Height,
        VectorPicture vector when _drawings[vector].Picture!.CullRect is var bounds => bounds.Width / bounds.Height,
        _ => 1f,
    };

    /// <summary>
    /// Starts parsing on other threads the drawings of pictures that are about to be painted for the first time. What an earlier
    /// forecast parsed and no frame asked for is let go.
    /// </summary>
    public void Foresee(IEnumerable<VectorPicture> pictures)
    {
        LetGoOfUnasked();
        foreach (var picture in pictures.Distinct().Where(picture => !_drawings.Holds(picture)))
        {
            // Whichever thread comes first parses it; the frame waits only for a parse already under way.
            var parse = new Lazy<SKSvg>(() => Parse(picture));
            if (_parsing.TryAdd(picture, parse))
            {
                _ = Task.Run(() => parse.Value);
            }
        }
    }

    /// <summary>A drawing in pixels, <paramref name="height"/> high, made afresh and kept nowhere: safe on any thread.</summary>
    public static SKImage Rasterise(VectorPicture picture, int height)
    {
        using var drawing = SKSvg.CreateFromSvg(picture.Svg);
        var bounds = drawing.Picture!.CullRect;
        var width = Math.Max((int)MathF.Round(height * bounds.Width / bounds.Height), 1);
        return Images.Paint(width, height, canvas =>
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.DrawPicture(drawing.Picture);
        });
    }

    public void Dispose()
    {
        LetGoOfUnasked();
        foreach (var part in new IDisposable[] { _drawings, _portraits, _stills, _paintings, _paintedTextures, _textures, _cameraViews, _studio })
        {
            part.Dispose();
        }
    }

    internal GpuTexture Texture(Picture picture) => picture switch
    {
        CameraPicture live => _cameraViews[live].Colours!,
        PixelPicture painted => _paintedTextures[(painted, painted.Revision)],
        _ => _textures[picture],
    };

    internal RenderTarget TargetOf(CameraPicture picture) => _cameraViews[picture];

    internal void EndFrame()
    {
        _drawings.EndFrame();
        _portraits.EndFrame();
        _stills.EndFrame();
        _paintings.EndFrame();
        _paintedTextures.EndFrame();
        _textures.EndFrame();
        _cameraViews.EndFrame();
    }

    private static SKSvg Parse(VectorPicture picture) => SKSvg.CreateFromSvg(picture.Svg);

    private void LetGoOfUnasked()
    {
        foreach (var picture in _parsing.Keys)
        {
            if (_parsing.TryRemove(picture, out var parse))
            {
                _ = Task.Run(() => parse.Value.Dispose());
            }
        }
    }

    private static int Stepped(float height) => (int)MathF.Ceiling(MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(MathF.Min(height, 2048f), SizeStep))));

    private SKImage Rasterise(Picture picture, int height)
    {
        var width = Math.Max((int)MathF.Round(height * Aspect(picture)), 1);
        return Images.Paint(width, height, canvas =>
        {
            if (picture is ModelPicture model)
            {
                using var paint = new SKPaint { ColorFilter = model.IsGrey ? SKColorFilter.CreateColorMatrix(Greying) : null };
                var portrait = _portraits[(model, height * 1.5f <= SmallPortrait ? SmallPortrait : LargePortrait)];
                canvas.DrawImage(portrait, new SKRect(0f, 0f, width, height), Images.Smooth, paint);
            }
            else
            {
                var drawing = _drawings[(VectorPicture)picture].Picture!;
                canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
                canvas.DrawPicture(drawing);
            }
        });
    }

    private static float[] Greying =>
    [
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0f, 0f, 0f, 1f, 0f,
    ];
}
