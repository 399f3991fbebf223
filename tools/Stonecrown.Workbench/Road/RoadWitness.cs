using SkiaSharp;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// Watches the road being played without a window: each act of its hands, with a patch of the picture under the pointer
/// and of the HUD's purses, drawn as the real window would draw them.
/// </summary>
/// <param name="shots">Where the pictures that the road takes without a window are kept, if anywhere.</param>
internal sealed class RoadWitness((int Width, int Height) size, Func<DateTime> now, string? shots = null) : IViewer, IInputWitness, IDisposable
{
    public const string TitleScene = "Intro";

    /// <summary>A control drawn at least this opaque has come in full.</summary>
    private const float FullyShown = 0.99f;

    private readonly GameWindow _window = new(size, isHidden: true) { TakesInput = false };
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), $"stonecrown-road-{Environment.ProcessId}.png");
    private readonly List<string> _scenes = [];
    private World? _shown;
    private DateTime? _lastAct;

    public List<RoadStep> Steps { get; } = [];

    /// <summary>The cards of a battle whose course the real game need not follow: it plays its own until the battle ends.</summary>
    public bool Fighting { get; set; }

    /// <summary>Acts that answer a popup which comes when it will: the real game may bring it sooner, later or never.</summary>
    public bool Optional { get; set; }

    /// <summary>Acts that follow a lesson which the real game may never begin, its battles having gone otherwise.</summary>
    public bool InLesson { get; set; }

    /// <summary>Play whose purses the real game need not share: they follow its own clock and chance.</summary>
    public bool IsFree { get; set; }

    public void Show(World world)
    {
        if (_shown != world)
        {
            _window.Show(_shown = world);
        }

        if (_scenes.Count == 0 || _scenes[^1] != Scene.Current.Name)
        {
            _scenes.Add(Scene.Current.Name);
        }
    }

    /// <summary>How many scenes have come since the title screen's, which is where the real game's log is read from too.</summary>
    public int Leg => LegOf(_scenes);

    /// <inheritdoc cref="Leg"/>
    public static int LegOf(List<string> scenes) => scenes.IndexOf(TitleScene) is var title and >= 0 ? scenes.Count - 1 - title : -1;

    public void Photograph(World world, string name)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            _window.Screenshot(Path.Combine(shots, $"learnt-{name}.png"));
        }
    }

    public void Saw(HandAct act)
    {
        var at = now();
        var pause = _lastAct is { } last ? (float)(at - last).TotalSeconds : 0f;
        _lastAct = at;
        if (act.Kind is not (HandActKind.Click or HandActKind.DoubleClick or HandActKind.Grab))
        {
            Steps.Add(new(act, pause, Scene.Current.Name, LegOf(_scenes), null, [], "", Fighting));
            return;
        }

        using var picture = Picture();

        // A tap on a whole-screen control, such as a cutscene's, aims at nothing that the picture could show.
        var aimedAt = Ui.TopAt(act.Point)?.ScreenRect;
        var look = aimedAt is { } rect && rect.Width * rect.Height > size.Width * size.Height / 4 ? null : Look.Around(picture, Pixel(act.Point));

        // A sight learnt while what it aims at still fades in shows what lies beneath it too, which the real window passes
        // at a moment of its own: the tutorial's road presses what has come in full. From the free part on, whose panels
        // the real game brings its own way, such a sight is left to the looser likeness of a sight caught fading.
        if (look is not null && !IsFree && Ui.TopAt(act.Point) is { } pressed && Playthrough.DrawnOpacity(pressed) is var shown and < FullyShown)
        {
            throw new InvalidOperationException($"The learnt road pressed {pressed.Path} in {Scene.Current.Name} while it was drawn at {shown:P0}, still fading in.");
        }
        Steps.Add(new(act, pause, Scene.Current.Name, LegOf(_scenes), look, IsFree ? [] : LookAtPurses(picture), Held(), Fighting, (Optional || InLesson) && look is not null, InLesson && look is not null));
    }

    /// <summary>The HUD shows the purses, and none of them is still counting.</summary>
    public bool ShowsSettledPurses => Purses().Any();

    /// <summary>The HUD's purses as the window shows them now, or none while they are hidden or still counting.</summary>
    public Look[] LookAtPurses()
    {
        using var picture = Picture();
        return LookAtPurses(picture);
    }

    public void Dispose()
    {
        _window.Dispose();
        File.Delete(_scratch);
    }

    /// <summary>Where the game's point lies in the window's pixels, which count down from the top.</summary>
    public (int X, int Y) Pixel(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(size.Height - point.Y));

    private Look[] LookAtPurses(SKBitmap picture) => [.. Purses().Select(area => Look.Of(picture, area))];

    private SKBitmap Picture()
    {
        _window.Screenshot(_scratch);
        return SKBitmap.Decode(_scratch);
    }

    /// <summary>The stone, gold and mana bars with their caps, and the trophies, while the HUD shows them.</summary>
    private IEnumerable<SKRectI> Purses()
    {
        // A counter still counting up would be caught at a moment that the real game passes at its own speed.
        var isSettled = Stats.Current is { } stats && stats.Stone == stats.TargetStone && stats.Gold == stats.TargetGold && stats.Mana == stats.TargetMana;
        if (!isSettled || StatsDisplay.Current is not { Node.ActiveInScene: true } hud || !hud.Stone.Bar.ActiveInScene)
        {
            yield break;
        }

        foreach (var gauge in new[] { hud.Stone, hud.Gold, hud.Mana })
        {
            var rect = gauge.Bar.ScreenRect;
            if (gauge.Cap is { ActiveInScene: true } cap)
            {
                rect = Rect.Between(Vector2.Min(rect.Min, cap.ScreenRect.Min), Vector2.Max(rect.Max, cap.ScreenRect.Max));
            }

            yield return Area(rect);
        }

        if (hud.TxtTrophyCount.ActiveInScene)
        {
            yield return Area(hud.TxtTrophyCount.ScreenRect);
        }
    }

    private SKRectI Area(Rect rect) => new((int)rect.X, (int)(size.Height - rect.Top), (int)MathF.Ceiling(rect.Right), (int)MathF.Ceiling(size.Height - rect.Y));

    private static string Held() => Stats.Current is { } stats
        ? $"stone {(int)stats.TargetStone}/{stats.MaxStorageStone}, gold {(int)stats.TargetGold}/{stats.MaxStorageGold}, mana {(int)stats.TargetMana}, trophies {stats.TrophyScore}"
        : "";
}
