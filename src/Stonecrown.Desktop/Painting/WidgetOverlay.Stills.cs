using SkiaSharp;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Desktop.Painting;

// Software OpenGL pays for every draw, so a group that looks as it did a moment ago is drawn from one kept image.
public sealed partial class WidgetOverlay
{
    /// <summary>Keeping costs more than drawing, so a card that is still filling is not worth it.</summary>
    private const int FramesToSettle = 6;

    private readonly Dictionary<object, KeptGroup> _stills = [];
    private readonly Fingerprint _fingerprint = new();
    private bool _lacksAPicture;

    public void Still(object group, Rect area, Action<IPainter> paint)
    {
        var look = _fingerprint.Of(paint, _flip.M32);
        if (!_stills.TryGetValue(group, out var kept) || kept.Look != look)
        {
            kept?.Image?.Dispose();
            _stills[group] = new KeptGroup(look);
            paint(this);
            return;
        }

        var pixels = SKRectI.Ceiling(SKRect.Create(area.X, _flip.M32 - area.Top, area.Width, area.Height), outwards: true);
        kept.WasSeen = true;
        if (++kept.Age < FramesToSettle || (kept.Image ??= Photograph(pixels, paint)) is not { } image)
        {
            paint(this);
            return;
        }

        SetMatrix(Matrix3x2.Identity);
        _canvas.DrawImage(image, pixels.Left, pixels.Top, Exact);
    }

    /// <summary>Null when it cannot be kept yet: a portrait takes a frame to render.</summary>
    private SKImage? Photograph(SKRectI pixels, Action<IPainter> paint)
    {
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = _canvas.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, format) : null;
        if (surface is null)
        {
            return null;
        }

        var window = (_canvas, _flip);
        (_canvas, _flip, _lacksAPicture) = (surface.Canvas, _flip * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top), false);
        paint(this);
        (_canvas, _flip) = window;
        return _lacksAPicture ? null : surface.Snapshot();
    }

    private void DropUnseenStills()
    {
        foreach (var (group, kept) in _stills)
        {
            if (!kept.WasSeen)
            {
                kept.Image?.Dispose();
                _stills.Remove(group);
            }

            kept.WasSeen = false;
        }
    }

    private sealed class KeptGroup(int look)
    {
        public int Look => look;

        public int Age { get; set; }

        public SKImage? Image { get; set; }

        public bool WasSeen { get; set; } = true;
    }
}
