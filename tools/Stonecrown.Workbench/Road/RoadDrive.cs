using System.Diagnostics;
using SkiaSharp;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Journeys;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// Plays the learnt road again in the real game. An aimed act waits until the window shows what the learnt road showed
/// under the pointer; the HUD's purses must then show what they showed there too, where the learnt game had checked them.
/// </summary>
/// <param name="server">The server that the game plays on, or null for the one built into it.</param>
internal sealed class RoadDrive(string profile, (int Width, int Height) size, string? shots, Func<KingdomOnDisk, Look[]> showSave, Uri? server = null) : IDisposable
{
    private const string Showing = "Showing ";

    /// <summary>How the game's log tells of a frame far over its budget, with what it did.</summary>
    private const string LongFrame = GameLoop.LongFrameNote;

    /// <summary>The game's log line when a battle's result is decided.</summary>
    private const string BattleOver = PVPGameManager.BattleOverNote;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);
    private static readonly TimeSpan RetapPause = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PressAgainPause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan PursePatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan FightPatience = TimeSpan.FromMinutes(6);

    /// <summary>How long the kingdom must show no popup that the learnt road answered before it counts as settled.</summary>
    private static readonly TimeSpan SettlingQuiet = TimeSpan.FromSeconds(8);

    /// <summary>What <see cref="See"/> tells of an act that answers a popup which the real game does not show.</summary>
    private static readonly (int, int) Skipped = (int.MinValue, int.MinValue);

    /// <summary>The acts that answer popups, which the real game may show while it is waiting for any act.</summary>
    private readonly List<RoadStep> _popups = [];

    /// <summary>The last picture taken of the window, kept for the shots.</summary>
    private SKBitmap? _last;
    private int _pictures;
    private RealGame? _game;
    private DarkWatch? _dark;

    /// <summary>How far from where the learnt road saw it the last aimed act found its target.</summary>
    private (int Dx, int Dy) _lastShift;

    public List<string> Faults { get; } = [];

    /// <summary>Acts that found what they aim at elsewhere than the learnt road did, and popups answered at another moment.</summary>
    public List<string> Moved { get; } = [];

    /// <summary>What the road is doing, for the dark watch to say where a stretch of black fell.</summary>
    public string Where { get; private set; } = "starting";

    /// <summary>Starts the real game on the empty profile; false, with the fault, when it shows no window.</summary>
    public bool Open()
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        _game = new RealGame(profile, size, server, keepsTimeline: true);
        if (!_game.FindWindow())
        {
            Faults.Add($"the game showed no window: {string.Join(" | ", _game.Printed)}");
            return false;
        }

        _dark = new DarkWatch(_game, () => Where, shots);
        _dark.Start();
        return true;
    }

    /// <summary>How many scenes the real game has shown since its title screen.</summary>
    public int Leg => RoadWitness.LegOf(ScenesOf(Game));

    /// <summary>The real game that the road is played in.</summary>
    public RealGame Game => _game ?? throw new InvalidOperationException("The real game has not been started.");

    /// <summary>Plays learnt acts in the real game, until they are done or one fails.</summary>
    /// <param name="pressesAgain">
    /// A click that the real game refused, not yet ready for it, is pressed again while its sight still shows and the next
    /// act's does not: free play's panels wait on their own animations, which run slower on a busy machine.
    /// </param>
    public void Travel(List<RoadStep> steps, bool pressesAgain = false)
    {
        var game = Game;
        _popups.AddRange(steps.Where(step => step.IsOptional && !step.InLesson).DistinctBy(step => (step.Act.Point, step.Scene)));
        var (purses, checkedPurses, skipped, moved) = (0, 0, 0, Moved.Count);
        for (var index = 0; index < steps.Count && Faults.Count == 0; index++)
        {
            var step = steps[index];
            Where = $"before act {index} ({step.Act.Kind} in {step.Scene})";
            if (step.InFight)
            {
                var end = steps.FindIndex(index, later => !later.InFight);
                Fight(game, steps[index..end], index);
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
            var next = steps.Skip(index + 1).FirstOrDefault(later => later.IsAimed && !later.IsOptional && !later.InFight);
            var before = steps[..index].LastOrDefault(earlier => earlier.IsAimed && !earlier.InFight);
            var again = pressesAgain && before is { Act.Kind: HandActKind.Click } && before.Leg == step.Leg && !before.IsOptional ? (before, _lastShift) : default;
            var shift = step.IsAimed ? See(game, step, index, retap, step.IsOptional ? next : null, again) : (0, 0);
            if (shift == Skipped)
            {
                Moved.Add($"act {index} ({step.Act.Kind} in {step.Scene}) answered a popup that the real game did not show then");
                continue;
            }

            if (shift is null)
            {
                break;
            }

            purses += step.Purse.Length > 0 ? 1 : 0;
            checkedPurses += step.Purse.Length > 0 && ShowsPurses(game, step, index) ? 1 : 0;
            if (step.Act.Kind == HandActKind.Key && shots is not null)
            {
                // A key closes what the acts before it opened, which no aimed act's picture would show.
                using var picture = Picture(game);
                Shoot($"road-{++_pictures:000}-{step.Scene}-Key.png");
            }

            Do(game, step.Act, shift.Value);
            _lastShift = step.IsAimed ? shift.Value : _lastShift;
        }

        Console.WriteLine($"Every aimed act waited for its sight; {Moved.Count - moved} found it elsewhere or answered a popup at another moment: {string.Join("; ", Moved.Skip(moved))}");
        Console.WriteLine($"Drove {steps.Count} acts, {skipped} of them left out where a scene had moved on by itself; the purses agreed with the learnt road at {checkedPurses} of {purses} moments");
    }

    /// <summary>
    /// Waits until the real game is back in the kingdom after <paramref name="leg"/>, has answered whatever greets it as the
    /// learnt road answered such popups, and has saved since; then copies the profile, from which the rest of the road is
    /// learnt. Null, with the fault, when the kingdom never settles.
    /// </summary>
    public string? Settle(int leg)
    {
        var game = Game;
        if (!Arrive(game, leg + 1, Playthrough.BaseScene))
        {
            Faults.Add($"the game never came back to the kingdom: it is in {SceneOf(game)}");
            return null;
        }

        var (waited, quiet, answered) = (Stopwatch.StartNew(), Stopwatch.StartNew(), DateTime.Now);
        for (; waited.Elapsed < Patience && !game.HasEnded; Thread.Sleep(500))
        {
            using var picture = Picture(game);
            if (picture is not null && _popups.FirstOrDefault(popup => popup.Scene == Playthrough.BaseScene && popup.Target!.IsSeenIn(picture)) is { } popup)
            {
                Moved.Add($"as the kingdom settled, answered a popup at {popup.Act.Point}");
                Shoot($"road-{++_pictures:000}-settling-popup.png");
                Do(game, popup.Act, (0, 0));
                answered = DateTime.Now;
                quiet.Restart();
                continue;
            }

            if (quiet.Elapsed > SettlingQuiet && game.LastLogged(RealGame.Saving) is { } saved && saved > answered)
            {
                Shoot($"road-{++_pictures:000}-settled.png");
                return CopyProfile();
            }
        }

        Faults.Add("the kingdom never settled after the battles: popups kept coming, or the game never saved");
        return null;
    }

    /// <summary>Ends the road: Quit must close the game by itself, and a new start must show what it saved.</summary>
    public void Finish()
    {
        var game = Game;
        if (Faults.Count == 0)
        {
            EndsCleanly(game, "Quit in the options", game.WaitForExit(Patience));
        }

        LookForBlack();

        Heard(game);
        if (Faults.Count == 0)
        {
            ComeBack();
        }
    }

    public void Dispose()
    {
        _dark?.Dispose();
        _game?.Dispose();
        _last?.Dispose();
    }

    /// <summary>Tells of every stretch of black that the window showed on the way.</summary>
    private void LookForBlack()
    {
        if (_dark is null)
        {
            return;
        }

        _dark.Dispose();
        _dark.Write(Path.Combine(shots ?? profile, "brightness.csv"));
        var lines = Game.LogLines();
        var began = _dark.Began;
        List<TimeSpan> arrivals = [.. lines.Where(line => line.Contains(Showing, StringComparison.Ordinal)).Select(RealGame.TimeOf).OfType<DateTime>().Select(when => when - began)];
        var stretches = _dark.Stretches();
        var (loads, cuts) = (stretches.Where(stretch => DarkWatch.IsArrival(stretch, arrivals)).ToList(), stretches.Where(stretch => !DarkWatch.IsArrival(stretch, arrivals)).ToList());
        Console.WriteLine($"The window went black {cuts.Count} times within a scene, longest {Longest(cuts)}; and {loads.Count} times as a scene arrived, longest {Longest(loads)}");
        foreach (var stretch in DarkWatch.TooLong(stretches, arrivals))
        {
            // What the game's own log says of the frames that held it up.
            var (from, to) = (began + stretch.At, began + stretch.At + stretch.Length);
            var frames = lines.Where(line => line.Contains(LongFrame, StringComparison.Ordinal) && RealGame.TimeOf(line) is { } when && when >= from && when <= to)
                .Select(line => RealGame.Said(line)[line.IndexOf(LongFrame, StringComparison.Ordinal)..]).ToList();
            Faults.Add($"the window was black for longer than a player waits on a cut, {stretch}{(frames.Count > 0 ? $"; the game then logged: {string.Join("; ", frames)}" : "; the game logged no long frame then")}");
        }
    }

    private static string Longest(List<DarkStretch> stretches) => stretches.MaxBy(stretch => stretch.Length)?.ToString() ?? "none";

    /// <summary>The profile as it stands, saves, credentials and the built-in server's database, in a folder of its own.</summary>
    private string CopyProfile()
    {
        var copy = Directory.CreateTempSubdirectory("stonecrown-road-copy-").FullName;
        foreach (var folder in new[] { "solo", "server" })
        {
            var into = Directory.CreateDirectory(Path.Combine(copy, folder)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(profile, folder)).Where(file => !file.EndsWith(".draft", StringComparison.Ordinal)))
            {
                File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
            }
        }

        return copy;
    }

    /// <summary>
    /// Starts the game again on the profile that Quit left, and checks that the kingdom's purses show what the save holds, as
    /// the game draws that save without a window; then gives it the quit notice that a closed window gives.
    /// </summary>
    private void ComeBack()
    {
        var disk = KingdomOnDisk.Read(profile);
        Faults.AddRange(disk.Faults.Select(fault => $"after Quit, {fault}"));
        Console.WriteLine($"The kingdom on disk after Quit: {disk.Expected?.Summary ?? "none"}");
        var saved = showSave(disk);
        if (saved.Length == 0)
        {
            Faults.Add("after Quit, the profile holds no kingdom whose purses could be shown");
            return;
        }

        using var game = new RealGame(profile, size, server);
        if (!game.FindWindow() || !game.WaitForLog("Showing Game_Demo", Patience))
        {
            Faults.Add($"the restarted game never showed the kingdom: it is in {SceneOf(game)}");
            Heard(game);
            return;
        }

        var waited = Stopwatch.StartNew();
        for (; ; Thread.Sleep(300))
        {
            using var picture = Picture(game);
            if (picture is not null && saved.All(purse => purse.IsExactlySeenIn(picture)))
            {
                Console.WriteLine($"After the restart the purses on screen show what the save holds, {waited.Elapsed.TotalSeconds:0} s after the kingdom appeared");
                Shoot($"road-{++_pictures:000}-restarted.png");
                break;
            }

            if (waited.Elapsed > Patience || picture is null)
            {
                Faults.Add($"after the restart the HUD does not show what the save holds ({disk.Expected?.Summary})");
                foreach (var (purse, which) in saved.Select((purse, which) => (purse, which)).Where(pair => picture is null || !pair.purse.IsExactlySeenIn(picture)))
                {
                    Keep(picture, purse, $"restarted-purse-{which}");
                }

                break;
            }
        }

        if (game.HasLogged(Profile.UnclosedWarning))
        {
            Faults.Add("the restarted game was told that the one before it had not closed");
        }

        EndsCleanly(game, "the system's quit notice", game.Terminate(Patience) is not null);
        Heard(game);
    }

    /// <summary>A game that has closed leaves no mark that it was still in use.</summary>
    private void EndsCleanly(RealGame game, string how, bool ended)
    {
        if (!ended)
        {
            Faults.Add($"{how} did not end the game within {Patience.TotalSeconds:0} s");
        }
        else if (game.ExitCode != 0)
        {
            Faults.Add($"{how} ended the game with {game.ExitCode}");
        }
        else if (File.Exists(Path.Combine(profile, "in-use")))
        {
            Faults.Add($"{how} left the profile marked as in use");
        }
    }

    /// <summary>Whatever the game logged as an error or printed, which a healthy game never does.</summary>
    private void Heard(RealGame game)
    {
        Faults.AddRange(game.LogLines().Where(line => line.Contains("Error:", StringComparison.Ordinal)).Select(line => $"the game logged {line}"));
        Faults.AddRange(game.Printed.Select(line => $"the game printed {line}"));
    }

    /// <summary>The scenes that the game has shown, in order, as its log tells.</summary>
    private static List<string> ScenesOf(RealGame game)
    {
        List<string> scenes = [];
        foreach (var line in game.LogLines().Where(line => line.Contains(Showing, StringComparison.Ordinal)))
        {
            var said = RealGame.Said(line);
            var scene = said[(said.IndexOf(Showing, StringComparison.Ordinal) + Showing.Length)..].Trim();
            if (scenes.Count == 0 || scenes[^1] != scene)
            {
                scenes.Add(scene);
            }
        }

        return scenes;
    }

    private static string SceneOf(RealGame game) => ScenesOf(game) is [.., var last] ? last : "";

    /// <summary>Waits until the game shows <paramref name="scene"/> as its scene <paramref name="leg"/> since the title screen.</summary>
    private static bool Arrive(RealGame game, int leg, string scene)
    {
        var waited = Stopwatch.StartNew();
        for (; waited.Elapsed < Patience && !game.HasEnded; Thread.Sleep(100))
        {
            if (ScenesOf(game) is var scenes && RoadWitness.LegOf(scenes) >= leg && scenes[^1] == scene)
            {
                return true;
            }
        }

        return false;
    }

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

    /// <summary>
    /// Waits until the window shows what the learnt road saw under the pointer, there or elsewhere, and tells how far away
    /// it shows; null when it never does.
    /// </summary>
    /// <param name="instead">For an act that answers a popup: the next act, whose sight shows that the popup is not there.</param>
    /// <param name="again">
    /// The aimed click before, and where it was found: a game that was not ready for it refused it (a wheel still turning
    /// keeps its panel open), so while its sight still shows where it was pressed it is pressed again, as a player would.
    /// </param>
    private (int Dx, int Dy)? See(RealGame game, RoadStep step, int index, Vector2? retap, RoadStep? instead, (RoadStep Step, (int Dx, int Dy) Shift) again = default)
    {
        var (waited, tapped, pressed) = (Stopwatch.StartNew(), Stopwatch.StartNew(), Stopwatch.StartNew());
        Look? before = null;
        for (var (best, looks) = (double.MaxValue, 0); !game.HasEnded; Thread.Sleep(150), looks++)
        {
            if (retap is { } point && tapped.Elapsed > RetapPause)
            {
                var (x, y) = Pixel(point);
                game.Click(x, y);
                tapped.Restart();
            }

            using var picture = Picture(game);

            // The learnt road may have acted while a panel was still fading in: a sight that has come to rest near what it
            // saw, or that differs only in contrast, is the same, unless it is plainly seen elsewhere.
            var here = picture is null ? null : Look.Of(picture, step.Target!.Area);
            var isSettled = here is not null && before is not null && before.DifferenceFrom(picture!) <= Look.Tolerance / 8;
            before = here;
            var difference = double.MaxValue;
            var found = picture is null ? null : step.Target!.FoundIn(picture, isSettled, step.Act.Kind is HandActKind.Click or HandActKind.DoubleClick, out difference);
            best = Math.Min(best, difference);
            if (found is (0, 0))
            {
                Shoot($"road-{++_pictures:000}-{step.Scene}-{step.Act.Kind}.png");
                return (0, 0);
            }

            if (found is { } away)
            {
                Moved.Add($"act {index} ({step.Act.Kind} in {step.Scene}) found its target {away.Dx}, {away.Dy} pixels away, where something else stood in its place");
                Shoot($"road-{++_pictures:000}-{step.Scene}-{step.Act.Kind}-moved.png");
                return away;
            }

            if (picture is not null && instead?.Target is { } beyond && beyond.IsSeenIn(picture))
            {
                return Skipped;
            }

            // A popup that came at another moment than on the learnt road is answered as the learnt road answered it.
            if (picture is not null && looks % 5 == 4 && _popups.FirstOrDefault(popup => popup.Act.Point != step.Act.Point && popup.Target!.IsSeenIn(picture)) is { } popup)
            {
                Moved.Add($"while waiting for act {index} ({step.Act.Kind} in {step.Scene}), answered a popup at {popup.Act.Point}");
                Shoot($"road-{++_pictures:000}-{step.Scene}-popup.png");
                Do(game, popup.Act, (0, 0));
                waited.Restart();
                continue;
            }

            if (picture is not null && again.Step is { } earlier && pressed.Elapsed > PressAgainPause && earlier.Target!.IsSeenIn(picture, again.Shift))
            {
                Moved.Add($"while waiting for act {index} ({step.Act.Kind} in {step.Scene}), pressed the act before it again, whose sight still showed");
                Do(game, earlier.Act, again.Shift);
                pressed.Restart();
                continue;
            }

            // Searching the whole window takes longer, so it is done on every tenth picture only, and asks for a closer likeness.
            if (picture is not null && looks % 10 == 9 && step.Act.Kind is HandActKind.Click or HandActKind.DoubleClick
                && step.Target!.BestAnywhere(picture) is { Difference: <= Look.Tolerance / 2 } elsewhere)
            {
                Moved.Add($"act {index} ({step.Act.Kind} in {step.Scene}) found its target {elsewhere.Dx}, {elsewhere.Dy} pixels away");
                Shoot($"road-{++_pictures:000}-{step.Scene}-{step.Act.Kind}-moved.png");
                return (elsewhere.Dx, elsewhere.Dy);
            }

            if (waited.Elapsed > Patience)
            {
                Faults.Add($"act {index} ({step.Act.Kind} at {step.Act.Point} in {step.Scene}) never saw what the learnt road saw there (closest {best:0.0}, in contrast {(picture is null ? double.NaN : step.Target!.SpreadDifferenceFrom(picture)):0.00})");
                Keep(picture, step.Target!, $"unseen-{index}");
                return null;
            }
        }

        Faults.Add($"the game ended before act {index}, with {game.ExitCode}");
        return null;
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
    /// Drops the learnt cards again and again, as they come ready or not, and taps on through whatever the officer says, from
    /// the battle's start until the game says that it is decided. What follows waits for the sight of the result panel.
    /// </summary>
    private void Fight(RealGame game, List<RoadStep> fight, int index)
    {
        if (Arrive(game, fight[0]) is not true)
        {
            Faults.Add($"the battle of act {index} never began: the game is in {SceneOf(game)}");
            return;
        }

        var begun = DateTime.Now;
        var drops = fight.Where(step => step.Act.Kind == HandActKind.Grab).Select(grab => (From: Pixel(grab.Act.Point), To: Pixel(fight[fight.IndexOf(grab) + 1].Act.Point))).Distinct().ToList();
        var taps = fight.Where(step => step.Act.Kind == HandActKind.Click && !step.IsAimed).Select(step => Pixel(step.Act.Point)).Distinct().ToList();

        // A drag on the field before the hand has come up pans the camera, and every drop after it misses the lane.
        var cards = fight.Where(step => step.Act.Kind == HandActKind.Grab && step.IsAimed).Select(step => step.Target!).ToList();
        var (hasHand, beforeTheHand) = (cards.Count == 0, 0);
        var waited = Stopwatch.StartNew();
        for (var turn = 0; waited.Elapsed < FightPatience && !game.HasEnded; turn++)
        {
            if (!hasHand)
            {
                using var picture = Picture(game);
                hasHand = picture is not null && cards.Exists(card => card.IsSeenIn(picture));
                beforeTheHand = turn;
            }

            if (game.LastLogged(BattleOver) is { } over && over >= begun)
            {
                using var picture = Picture(game);
                Shoot($"road-{++_pictures:000}-battle-decided.png");
                return;
            }

            if (turn == 8 + beforeTheHand)
            {
                using var picture = Picture(game);
                Shoot($"road-{++_pictures:000}-battle-under-way.png");
            }

            if (drops.Count > 0 && hasHand)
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

            // The officer's lines are a tap anywhere; with nobody talking, a tap on the field does nothing.
            foreach (var (x, y) in taps)
            {
                Thread.Sleep(300);
                game.Click(x, y);
            }

            // A card that is not ready refuses the drag, so the next is tried soon: energy is spent as it comes.
            Thread.Sleep(300);
        }

        Faults.Add($"the battle of act {index} never ended");
    }

    /// <param name="shift">How far from where the learnt road saw it the real window shows what the act aims at, in pixels.</param>
    private void Do(RealGame game, HandAct act, (int Dx, int Dy) shift)
    {
        var (x, y) = Pixel(act.Point);
        (x, y) = (x + shift.Dx, y + shift.Dy);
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
        var picture = game.Picture();
        _last?.Dispose();
        _last = picture?.Copy();
        return picture;
    }

    /// <summary>Keeps the last picture of the window in the shots' folder.</summary>
    private void Shoot(string name)
    {
        if (shots is not null && _last is not null)
        {
            using var file = File.Create(Path.Combine(shots, name));
            _last.Encode(file, SKEncodedImageFormat.Png, 100);
        }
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
            Shoot($"{name}-real.png");
        }
    }
}
