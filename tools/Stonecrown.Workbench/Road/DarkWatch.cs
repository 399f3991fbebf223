using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// Watches the real window on the wall clock, many times a second, for stretches in which the screen is near-black: a fade
/// held shut by a frame that takes long to draw shows the player black for as long as that frame takes, whatever the game's
/// own clock says the fade lasted.
/// </summary>
/// <param name="where">What the road is doing, to say where a stretch fell.</param>
/// <param name="shots">Where the pictures just before and just after each stretch are kept, if anywhere.</param>
internal sealed class DarkWatch(RealGame game, Func<string> where, string? shots = null) : IDisposable
{
    /// <summary>The mean brightness, of 255, under which a picture reads as black: a fader nine tenths shut over a bright kingdom.</summary>
    public const double NearBlack = 14.0;

    /// <summary>Longer than this, a black screen between two shots of a scene reads as a hang rather than a cut.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(0.8);

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(40);

    /// <summary>How far apart a scene's arrival, as the log tells it, and the black around it may lie on the two clocks.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(0.3);

    /// <summary>The road's own looks share the display connection, and get their turn while the watch rests.</summary>
    private static readonly TimeSpan LeastRest = TimeSpan.FromMilliseconds(10);

    /// <summary>Every picture's sample, kept for the timeline and measured only when the window is read again.</summary>
    private readonly List<(TimeSpan At, double Brightness, string Where)> _samples = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private Thread? _thread;

    /// <summary>When the watch began, on the wall clock, so that a sample can be set beside the game's log.</summary>
    public DateTime Began { get; } = DateTime.Now;

    public void Start()
    {
        _thread = new Thread(Watch) { Name = "Dark watch", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Every stretch of near-black pictures, from the first such picture to the first that is not, with where it began.</summary>
    public List<DarkStretch> Stretches()
    {
        lock (_samples)
        {
            return StretchesOf(_samples);
        }
    }

    /// <inheritdoc cref="Stretches()"/>
    /// <param name="samples">When each picture was read, how bright it was and what the road was doing.</param>
    public static List<DarkStretch> StretchesOf(IReadOnlyList<(TimeSpan At, double Brightness, string Where)> samples)
    {
        List<DarkStretch> stretches = [];
        for (var i = 0; i < samples.Count; i++)
        {
            if (samples[i].Brightness >= NearBlack)
            {
                continue;
            }

            var first = i;
            while (i + 1 < samples.Count && samples[i + 1].Brightness < NearBlack)
            {
                i++;
            }

            // The black began after the last bright picture and ended before the next one: the stretch is the span between
            // them, less nothing, which errs towards the long side by at most one reading.
            var from = first > 0 ? samples[first - 1].At : samples[first].At;
            var to = i + 1 < samples.Count ? samples[i + 1].At : samples[i].At;
            stretches.Add(new(from, to - from, samples[first].Where, i + 1 < samples.Count ? samples[i + 1].Where : samples[i].Where, samples.Skip(first).Take(i - first + 1).Min(sample => sample.Brightness)));
        }

        return stretches;
    }

    /// <summary>
    /// The stretches of black within a scene that last longer than <see cref="Bound"/>: a scene that arrives behind black
    /// is a load, which is told of but not held to the bound, and so is the window's first picture.
    /// </summary>
    /// <param name="arrivals">When each scene was first shown, on the watch's clock.</param>
    public static List<DarkStretch> TooLong(IEnumerable<DarkStretch> stretches, IReadOnlyCollection<TimeSpan> arrivals) =>
        [.. stretches.Where(stretch => stretch.Length > Bound && !IsArrival(stretch, arrivals))];

    /// <summary>Whether a scene arrived during the stretch, or within a reading of it.</summary>
    public static bool IsArrival(DarkStretch stretch, IReadOnlyCollection<TimeSpan> arrivals) =>
        arrivals.Any(arrival => arrival >= stretch.At - Slack && arrival <= stretch.At + stretch.Length + Slack);

    /// <summary>The timeline as CSV, for people to plot: seconds since the watch began, brightness, and where the road was.</summary>
    public void Write(string path)
    {
        lock (_samples)
        {
            File.WriteAllLines(path, ["seconds,brightness,where", .. _samples.Select(sample => string.Create(CultureInfo.InvariantCulture, $"{sample.At.TotalSeconds:0.000},{sample.Brightness:0.0},\"{sample.Where}\""))]);
        }
    }

    /// <summary>The mean brightness of a picture, of 255, from every eighth pixel of every eighth row.</summary>
    public static double BrightnessOf(SKBitmap picture)
    {
        var (sum, count) = (0.0, 0);
        for (var y = 0; y < picture.Height; y += 8)
        {
            for (var x = 0; x < picture.Width; x += 8)
            {
                var pixel = picture.GetPixel(x, y);
                sum += 0.2126 * pixel.Red + 0.7152 * pixel.Green + 0.0722 * pixel.Blue;
                count++;
            }
        }

        return count == 0 ? 0.0 : sum / count;
    }

    /// <summary>Stops watching; the samples are kept.</summary>
    public void Dispose()
    {
        if (_thread is { } thread)
        {
            _stop.Cancel();
            thread.Join();
            _thread = null;
        }
    }

    private void Watch()
    {
        // The picture before each stretch of black is kept until the first one after it, for people to look at both.
        SKBitmap? previous = null, before = null;
        var kept = 0;
        while (!_stop.IsCancellationRequested && !game.HasEnded)
        {
            var started = _clock.Elapsed;
            var picture = game.Picture();
            if (picture is not null)
            {
                var sample = (started, BrightnessOf(picture), where());
                lock (_samples)
                {
                    _samples.Add(sample);
                }

                var isDark = sample.Item2 < NearBlack;
                if (isDark && before is null && previous is not null)
                {
                    (before, previous) = (previous, null);
                }
                else if (!isDark && before is not null)
                {
                    Keep(before, $"dark-{++kept:000}-before.png");
                    Keep(picture, $"dark-{kept:000}-after.png");
                    before.Dispose();
                    before = null;
                }

                previous?.Dispose();
                previous = picture;
            }

            var rest = Every - (_clock.Elapsed - started);
            _stop.Token.WaitHandle.WaitOne(rest > LeastRest ? rest : LeastRest);
        }

        previous?.Dispose();
        before?.Dispose();
    }

    private void Keep(SKBitmap picture, string name)
    {
        if (shots is not null)
        {
            using var file = File.Create(Path.Combine(shots, name));
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }
}

/// <summary>A stretch of black on the screen: when it began since the watch did, how long it held, what the road was doing then.</summary>
internal sealed record DarkStretch(TimeSpan At, TimeSpan Length, string Where, string Until, double Darkest)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Length.TotalSeconds:0.00} s of black at {At.TotalSeconds:0.0} s, {(Where == Until ? Where : $"from {Where} to {Until}")}");
}
