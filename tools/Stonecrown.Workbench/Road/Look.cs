using SkiaSharp;

namespace Stonecrown.Workbench.Road;

/// <summary>A patch of a picture of the window, to tell whether the real game shows what the learnt road showed there.</summary>
internal sealed record Look(SKRectI Area, SKColor[] Pixels)
{
    /// <summary>The mean difference of two looks' colour channels, from 0 to 255, that still counts as the same sight.</summary>
    public const double Tolerance = 16;

    /// <summary>The same for <see cref="SpreadDifferenceFrom"/>: a purse read twice measured 0.37 to 0.40, one of another amount 0.45 and more.</summary>
    public const double SpreadTolerance = 0.42;

    /// <summary>The same for a sight caught by the learnt road while it was fading in, which leaves its shapes and dims its contrast.</summary>
    public const double FadedSpreadTolerance = 0.5;

    private const double MinimumSpread = 8;

    /// <summary>How many pixels the real game may lay a thing out away from where the learnt road saw it.</summary>
    private const int Shift = 10;

    /// <summary>The share of a patch's pixels, in percent, that must look alike.</summary>
    private const int Kept = 65;

    public static Look Of(SKBitmap picture, SKRectI area)
    {
        area.Intersect(new SKRectI(0, 0, picture.Width, picture.Height));
        var pixels = new SKColor[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = 0; x < area.Width; x++)
            {
                pixels[y * area.Width + x] = picture.GetPixel(area.Left + x, area.Top + y);
            }
        }

        return new(area, pixels);
    }

    /// <summary>A square around a point of the window, in its pixels from the top left.</summary>
    public static Look Around(SKBitmap picture, (int X, int Y) point, int half = 36) =>
        Of(picture, new SKRectI(point.X - half, point.Y - half, point.X + half, point.Y + half));

    /// <summary>
    /// The least mean difference of the colour channels, from 0 to 255, over small shifts of the patch, once each patch's own
    /// mean has been taken away and over the pixels that agree best: a fade still under way, or a layout a few pixels off, is the same sight.
    /// </summary>
    /// <param name="kept">The share of the pixels, in percent, that must look alike.</param>
    /// <param name="moved">How far from its own place the patch is looked for.</param>
    public double DifferenceFrom(SKBitmap picture, int kept = Kept, (int Dx, int Dy) moved = default)
    {
        var (best, all) = (double.MaxValue, picture.Pixels);
        for (var dy = -Shift; dy <= Shift; dy += 2)
        {
            for (var dx = -Shift; dx <= Shift; dx += 2)
            {
                best = Math.Min(best, DifferenceAt(all, picture.Width, Area.Left + moved.Dx + dx, Area.Top + moved.Dy + dy, kept));
            }
        }

        return best;
    }

    /// <summary>The difference from the patch of the picture whose top left corner lies there; none where it would leave the picture.</summary>
    private double DifferenceAt(SKColor[] all, int width, int left, int top, int kept)
    {
        var height = all.Length / width;
        if (Pixels.Length == 0 || left < 0 || top < 0 || left + Area.Width > width || top + Area.Height > height)
        {
            return double.MaxValue;
        }

        var own = Mean(Pixels);
        var patch = new SKColor[Pixels.Length];
        for (var y = 0; y < Area.Height; y++)
        {
            Array.Copy(all, (top + y) * width + left, patch, y * Area.Width, Area.Width);
        }

        var theirs = Mean(patch);
        var differences = new double[Pixels.Length];
        for (var i = 0; i < Pixels.Length; i++)
        {
            var (a, b) = (Pixels[i], patch[i]);
            differences[i] = Math.Abs(a.Red - own.R - (b.Red - theirs.R)) + Math.Abs(a.Green - own.G - (b.Green - theirs.G)) + Math.Abs(a.Blue - own.B - (b.Blue - theirs.B));
        }

        // The lesson's hand bobs over what it points at, so the part of the patch that differs most is left out.
        Array.Sort(differences);
        return differences.Take(Math.Max(1, differences.Length * kept / 100)).Average() / 3.0;
    }

    /// <summary>
    /// Where else in the picture this patch shows best, as a shift of its place, and how alike it is there: a panel laid out
    /// elsewhere brings its buttons along, as a tip that keeps clear of what it points at, or a defeat's panel where the
    /// learnt road saw a victory's. A coarse pass over every fourth pixel finds the likeliest places; each is then measured
    /// as <see cref="DifferenceFrom"/> measures.
    /// </summary>
    public (int Dx, int Dy, double Difference) BestAnywhere(SKBitmap picture)
    {
        const int Coarse = 4;
        var (all, width, height) = (picture.Pixels, picture.Width, picture.Height);
        var own = Mean(Pixels);
        var candidates = new List<(double Difference, int Left, int Top)>();
        for (var top = 0; top + Area.Height <= height; top += Coarse)
        {
            for (var left = 0; left + Area.Width <= width; left += Coarse)
            {
                var (sum, count, theirs) = (0.0, 0, (R: 0.0, G: 0.0, B: 0.0));
                for (var y = 0; y < Area.Height; y += Coarse)
                {
                    for (var x = 0; x < Area.Width; x += Coarse)
                    {
                        var b = all[(top + y) * width + left + x];
                        theirs = (theirs.R + b.Red, theirs.G + b.Green, theirs.B + b.Blue);
                        count++;
                    }
                }

                theirs = (theirs.R / count, theirs.G / count, theirs.B / count);
                for (var y = 0; y < Area.Height; y += Coarse)
                {
                    for (var x = 0; x < Area.Width; x += Coarse)
                    {
                        var (a, b) = (Pixels[y * Area.Width + x], all[(top + y) * width + left + x]);
                        sum += Math.Abs(a.Red - own.R - (b.Red - theirs.R)) + Math.Abs(a.Green - own.G - (b.Green - theirs.G)) + Math.Abs(a.Blue - own.B - (b.Blue - theirs.B));
                    }
                }

                candidates.Add((sum / (3.0 * count), left, top));
            }
        }

        var best = (Dx: 0, Dy: 0, Difference: double.MaxValue);
        foreach (var (_, left, top) in candidates.OrderBy(candidate => candidate.Difference).Take(8))
        {
            for (var dy = -Coarse; dy <= Coarse; dy += 2)
            {
                for (var dx = -Coarse; dx <= Coarse; dx += 2)
                {
                    var difference = DifferenceAt(all, width, left + dx, top + dy, Kept);
                    best = difference < best.Difference ? (left + dx - Area.Left, top + dy - Area.Top, difference) : best;
                }
            }
        }

        return best;
    }

    private static (double R, double G, double B) Mean(SKColor[] pixels) =>
        (pixels.Average(pixel => (double)pixel.Red), pixels.Average(pixel => (double)pixel.Green), pixels.Average(pixel => (double)pixel.Blue));

    public bool IsSeenIn(SKBitmap picture) => DifferenceFrom(picture) <= Tolerance;

    /// <summary>
    /// Where the picture shows this sight, as a shift of its place, or null where it does not show it at its place. A sight
    /// alike there is there. So is one only loosely alike, as one that the learnt road caught fading in: one that has come to
    /// rest near it, or that differs in contrast; unless the sight is plainly seen elsewhere, for then what stands at its
    /// place is something else, as a result panel lays out its buttons by what the battle brought and puts another button
    /// where the learnt one stood.
    /// </summary>
    /// <param name="isAtRest">The picture at the sight's place has not changed since the last look.</param>
    /// <param name="looksElsewhere">Whether a sight plainly seen elsewhere is found there, as a click's target is.</param>
    /// <param name="difference">The sight's difference from the picture at its place, as <see cref="DifferenceFrom"/> measures it.</param>
    public (int Dx, int Dy)? FoundIn(SKBitmap picture, bool isAtRest, bool looksElsewhere, out double difference)
    {
        difference = DifferenceFrom(picture);
        if (difference <= Tolerance)
        {
            return (0, 0);
        }

        var isLooselyAlike = (isAtRest && difference <= Tolerance * 1.5) || (difference <= Tolerance * 2 && SpreadDifferenceFrom(picture) <= FadedSpreadTolerance);
        if (!isLooselyAlike)
        {
            return null;
        }

        return looksElsewhere && BestAnywhere(picture) is { Difference: <= Tolerance / 2 } elsewhere && elsewhere.Difference < difference && (Math.Abs(elsewhere.Dx) > Shift || Math.Abs(elsewhere.Dy) > Shift)
            ? (elsewhere.Dx, elsewhere.Dy)
            : (0, 0);
    }

    /// <summary>Whether the picture shows the patch <paramref name="moved"/> pixels from its own place.</summary>
    public bool IsSeenIn(SKBitmap picture, (int Dx, int Dy) moved) => DifferenceFrom(picture, moved: moved) <= Tolerance;

    /// <summary>
    /// Every pixel counts, in units of each patch's own spread of colour, so that a purse seen through a fading dimmer still
    /// reads as itself while a number that differs by one digit is another number.
    /// </summary>
    public bool IsExactlySeenIn(SKBitmap picture) => SpreadDifferenceFrom(picture) <= SpreadTolerance;

    /// <summary>The least mean difference, over small shifts, of the two patches' colours measured from their means in their spreads.</summary>
    public double SpreadDifferenceFrom(SKBitmap picture)
    {
        var (all, width, height) = (picture.Pixels, picture.Width, picture.Height);
        var own = Spread(Pixels);
        var best = double.MaxValue;
        for (var dy = -Shift; dy <= Shift; dy += 2)
        {
            for (var dx = -Shift; dx <= Shift; dx += 2)
            {
                var (left, top) = (Area.Left + dx, Area.Top + dy);
                if (Pixels.Length == 0 || left < 0 || top < 0 || left + Area.Width > width || top + Area.Height > height)
                {
                    continue;
                }

                var patch = new SKColor[Pixels.Length];
                for (var y = 0; y < Area.Height; y++)
                {
                    Array.Copy(all, (top + y) * width + left, patch, y * Area.Width, Area.Width);
                }

                var theirs = Spread(patch);
                var sum = 0.0;
                for (var i = 0; i < Pixels.Length; i++)
                {
                    var (a, b) = (Pixels[i], patch[i]);
                    sum += Math.Abs((a.Red - own.Mean.R) / own.Spread.R - (b.Red - theirs.Mean.R) / theirs.Spread.R)
                        + Math.Abs((a.Green - own.Mean.G) / own.Spread.G - (b.Green - theirs.Mean.G) / theirs.Spread.G)
                        + Math.Abs((a.Blue - own.Mean.B) / own.Spread.B - (b.Blue - theirs.Mean.B) / theirs.Spread.B);
                }

                best = Math.Min(best, sum / (3.0 * Pixels.Length));
            }
        }

        return best;
    }

    private static ((double R, double G, double B) Mean, (double R, double G, double B) Spread) Spread(SKColor[] pixels)
    {
        var mean = Mean(pixels);
        static double Deviation(IEnumerable<double> values, double mean) => Math.Max(MinimumSpread, Math.Sqrt(values.Average(value => (value - mean) * (value - mean))));
        return (mean, (Deviation(pixels.Select(pixel => (double)pixel.Red), mean.R), Deviation(pixels.Select(pixel => (double)pixel.Green), mean.G), Deviation(pixels.Select(pixel => (double)pixel.Blue), mean.B)));
    }

    public void Save(string path)
    {
        using var bitmap = new SKBitmap(Area.Width, Area.Height);
        for (var i = 0; i < Pixels.Length; i++)
        {
            bitmap.SetPixel(i % Area.Width, i / Area.Width, Pixels[i]);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
