using System.Diagnostics;
using SkiaSharp;
using Stonecrown.Journeys;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// Plays the learnt road again in the real game. An aimed act waits until the window shows what the learnt road showed
/// under the pointer; the HUD's purses must then show what they showed there too, where the learnt game had checked them.
/// </summary>
internal sealed class RoadDrive(string profile, (int Width, int Height) size, string? shots)
{
    private const string Showing = "Showing ";

    /// <summary>The game's log line when a battle's result is decided.</summary>
    private const string BattleOver = "ShowGUIGameOver";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan RetapPause = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PursePatience = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan FightPatience = TimeSpan.FromMinutes(6);

    private readonly string _scratch = Path.Combine(profile, "window.png");
    private int _pictures;

    public List<string> Faults { get; } = [];

    /// <summary>Acts done after waiting in vain for their target to look as it did.</summary>
    public List<string> Unseen { get; } = [];

    public void Travel(List<RoadStep> steps)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        using var game = new RealGame(profile, size);
        if (!game.FindWindow())
        {
            Faults.Add($"the game showed no window: {string.Join(" | ", game.Printed)}");
            return;
        }

        var (purses, checkedPurses, skipped) = (0, 0, 0);
        for (var index = 0; index < steps.Count && Faults.Count == 0; index++)
        {
            var step = steps[index];
            if (step.InFight)
            {
                var end = steps.FindIndex(index, later => !later.InFight);
                Fight(game, steps[index..end]);
                index = end - 1;
                continue;
            }

            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(step.Pause, 0.3f)));
            switch (Arrive(game, step))
            {
                case false:
                    Faults.Add($"act {index} ({step.Act.Kind} in {step.Scene}): the game never showed the scene, and is in {SceneOf(game)}");
                    continue;
                case null:
                    // The scene has moved on by itself, as a cutscene does when it is not tapped.
                    skipped++;
                    continue;
            }

            // A conversation that the real game has not moved on as far is tapped on while the next target is awaited.
            var retap = steps[..index].LastOrDefault(before => before.Leg == step.Leg && before.Act.Kind == HandActKind.Click && !before.IsAimed)?.Act.Point;
            if (step.IsAimed && !See(game, step, index, retap))
            {
                break;
            }

            purses += step.Purse.Length > 0 ? 1 : 0;
            checkedPurses += step.Purse.Length > 0 && ShowsPurses(game, step, index) ? 1 : 0;
            Do(game, step.Act);
        }

        // Home from the arena: the kingdom pays the battle out and saves it, and only then is the game closed.
        var lastAct = DateTime.Now - TimeSpan.FromSeconds(2);
        if (Faults.Count == 0 && game.WaitForLog("Showing Game_Demo", Patience, after: lastAct) && game.LastLogged("Showing Game_Demo") is { } home)
        {
            game.WaitForLog("Saving Game", TimeSpan.FromSeconds(20), after: home.AddSeconds(1));
            Thread.Sleep(2000);
            Picture(game)?.Dispose();
            if (shots is not null)
            {
                File.Copy(_scratch, Path.Combine(shots, $"road-{++_pictures:000}-home.png"), overwrite: true);
            }
        }

        Console.WriteLine($"{Unseen.Count} aimed acts were done without the sight they waited for: {string.Join("; ", Unseen)}");
        Console.WriteLine($"Drove {steps.Count} acts, {skipped} of them left out where a scene had moved on by itself; the purses agreed with the learnt road at {checkedPurses} of {purses} moments");
        Faults.AddRange(game.LogLines().Where(line => line.Contains("Error:", StringComparison.Ordinal)).Select(line => $"the game logged {line}"));
        Faults.AddRange(game.Printed.Select(line => $"the game printed {line}"));
    }

    /// <summary>The scenes that the game has shown, in order, as its log tells.</summary>
    private static List<string> ScenesOf(RealGame game)
    {
        List<string> scenes = [];
        foreach (var line in game.LogLines().Where(line => line.Contains(Showing, StringComparison.Ordinal)))
        {
            var scene = line[(line.IndexOf(Showing, StringComparison.Ordinal) + Showing.Length)..].Trim();
            if (scenes.Count == 0 || scenes[^1] != scene)
            {
                scenes.Add(scene);
            }
        }

        return scenes;
    }

    private static string SceneOf(RealGame game) => ScenesOf(game) is [.., var last] ? last : "";

    /// <summary>Waits for the act's scene: true once it shows, null when the game has gone on to a later one, false when it never comes.</summary>
    private static bool? Arrive(RealGame game, RoadStep step)
    {
        var waited = Stopwatch.StartNew();
        for (; waited.Elapsed < Patience && !game.HasEnded; Thread.Sleep(100))
        {
            var leg = RoadWitness.LegOf(ScenesOf(game));
            if (leg == step.Leg)
            {
                return true;
            }

            if (leg > step.Leg)
            {
                return null;
            }
        }

        return false;
    }

    /// <summary>Waits until the window shows what the learnt road saw under the pointer.</summary>
    private bool See(RealGame game, RoadStep step, int index, Vector2? retap)
    {
        var (waited, tapped) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        for (var best = double.MaxValue; !game.HasEnded; Thread.Sleep(150))
        {
            if (retap is { } point && tapped.Elapsed > RetapPause)
            {
                var (x, y) = Pixel(point);
                game.Click(x, y);
                tapped.Restart();
            }

            using var picture = Picture(game);
            var difference = picture is null ? double.MaxValue : step.Target!.DifferenceFrom(picture);
            best = Math.Min(best, difference);
            if (difference <= Look.Tolerance)
            {
                if (shots is not null)
                {
                    File.Copy(_scratch, Path.Combine(shots, $"road-{++_pictures:000}-{step.Scene}-{step.Act.Kind}.png"), overwrite: true);
                }

                return true;
            }

            // The lesson's hand, a dimmer or a glow may lie over the target in one picture and not in the other: after a while
            // the act is done all the same, and counted, since the next target shows whether the road is still followed.
            if (waited.Elapsed > Grace && best < Look.Tolerance * 2.5)
            {
                Unseen.Add($"act {index} ({step.Act.Kind} in {step.Scene}, closest {best:0.0})");
                Keep(picture, step.Target!, $"unseen-{index}");
                return true;
            }

            if (waited.Elapsed > Patience)
            {
                Faults.Add($"act {index} ({step.Act.Kind} at {step.Act.Point} in {step.Scene}) never saw what the learnt road saw there (closest {best:0.0})");
                Keep(picture, step.Target!, $"unseen-{index}");
                return false;
            }
        }

        Faults.Add($"the game ended before act {index}, with {game.ExitCode}");
        return false;
    }

    /// <summary>The stone, gold, mana and trophies on screen are those of the learnt road, where it had checked them against the save.</summary>
    private bool ShowsPurses(RealGame game, RoadStep step, int index)
    {
        var waited = Stopwatch.StartNew();
        for (; ; Thread.Sleep(200))
        {
            using var picture = Picture(game);
            if (picture is not null && step.Purse.All(purse => purse.IsExactlySeenIn(picture)))
            {
                return true;
            }

            if (waited.Elapsed > PursePatience || picture is null)
            {
                Faults.Add($"act {index} in {step.Scene}: the HUD does not show what the learnt road held ({step.Held})");
                foreach (var (purse, which) in step.Purse.Select((purse, which) => (purse, which)).Where(pair => picture is null || !pair.purse.IsExactlySeenIn(picture)))
                {
                    Keep(picture, purse, $"purse-{index}-{which}");
                }

                return false;
            }
        }
    }

    /// <summary>
    /// Drops the learnt cards again and again, as they come ready or not, from the battle's start until the game says that
    /// it is over, and keeps a picture of how it ended.
    /// </summary>
    private void Fight(RealGame game, List<RoadStep> cards)
    {
        if (Arrive(game, cards[0]) is not true)
        {
            Faults.Add($"the arena battle never began: the game is in {SceneOf(game)}");
            return;
        }

        var begun = DateTime.Now;
        var drops = cards.Where(step => step.Act.Kind == HandActKind.Grab).Select(grab => (From: Pixel(grab.Act.Point), To: Pixel(cards[cards.IndexOf(grab) + 1].Act.Point))).Distinct().ToList();
        var waited = Stopwatch.StartNew();
        for (var turn = 0; waited.Elapsed < FightPatience && !game.HasEnded; turn++)
        {
            if (game.LastLogged(BattleOver) is { } over && over >= begun)
            {
                Thread.Sleep(4000);
                using var picture = Picture(game);
                if (shots is not null && picture is not null)
                {
                    File.Copy(_scratch, Path.Combine(shots, $"road-{++_pictures:000}-arena-result.png"), overwrite: true);
                }

                return;
            }

            if (drops.Count > 0)
            {
                var (from, to) = drops[turn % drops.Count];
                game.Grab(from.X, from.Y);
                Thread.Sleep(100);
                game.MoveTo((from.X + to.X) / 2, (from.Y + to.Y) / 2);
                Thread.Sleep(100);
                game.MoveTo(to.X, to.Y);
                Thread.Sleep(150);
                game.Release();
            }

            Thread.Sleep(1200);
        }

        Faults.Add("the arena battle never ended");
    }

    private void Do(RealGame game, HandAct act)
    {
        var (x, y) = Pixel(act.Point);
        switch (act.Kind)
        {
            case HandActKind.Click:
                game.Click(x, y);
                break;
            case HandActKind.DoubleClick:
                game.DoubleClick(x, y);
                break;
            case HandActKind.Grab:
                game.Grab(x, y);
                break;
            case HandActKind.Move:
                game.MoveTo(x, y);
                Thread.Sleep(TimeSpan.FromSeconds(act.Seconds));
                break;
            case HandActKind.Release:
                game.Release();
                break;
            case HandActKind.Key:
                game.Press((act.Modifiers.HasFlag(KeyModifiers.Control) ? "ctrl+" : "") + (act.Modifiers.HasFlag(KeyModifiers.Shift) ? "shift+" : "") + KeyName(act.Key));
                break;
            case HandActKind.Text:
                game.Type(act.Text);
                break;
        }
    }

    private static string KeyName(Key key) => key switch
    {
        Key.Escape => "Escape",
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.Space => "space",
        Key.Tab => "Tab",
        >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
        _ => key.ToString(),
    };

    private (int X, int Y) Pixel(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(size.Height - point.Y));

    private SKBitmap? Picture(RealGame game)
    {
        game.Photograph(_scratch);
        return File.Exists(_scratch) ? SKBitmap.Decode(_scratch) : null;
    }

    /// <summary>What the learnt road saw, beside the whole window as the real game shows it, for people to compare.</summary>
    private void Keep(SKBitmap? picture, Look learnt, string name)
    {
        if (shots is null)
        {
            return;
        }

        learnt.Save(Path.Combine(shots, $"{name}-learnt.png"));
        if (picture is not null)
        {
            File.Copy(_scratch, Path.Combine(shots, $"{name}-real.png"), overwrite: true);
        }
    }
}
