using System.Diagnostics;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// One start of the real game: it must come up with the kingdom that was on disk, then it is played for a while and killed
/// at the moment that the run aims at.
/// </summary>
/// <param name="shots">A folder for a picture of the window just before each kill, or null.</param>
internal sealed class PluggedRun(string profile, (int Width, int Height) size, Landmarks landmarks, Random dice, string? shots)
{
    private const string InTheKingdom = "Showing Game_Demo";
    private const string InBattle = "Showing PVP_Game";
    private const string Saving = RealGame.Saving;

    /// <summary>The hub's fight button saves to the cloud; the search, once it has found an opponent, saves locally and fades out.</summary>
    private const string SettingOut = "Saving the kingdom on this machine";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan SearchPatience = TimeSpan.FromSeconds(40);

    /// <summary>The opening flight, the placement and the whole fight, which ends on time at the latest, and the panels after it.</summary>
    private static readonly TimeSpan BattlePatience = TimeSpan.FromSeconds(240);

    private const string ResultOnShow = PVPGameManager.ResultOnShow;

    private DateTime? _roadTaken;
    private DateTime? _resultShown;

    /// <summary>Whatever went wrong in this run.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>What the game was doing at the kill, as its log and its files tell.</summary>
    public HashSet<Moment> Moments { get; } = [];

    /// <summary>The kingdom was compared; false when the plug was pulled before it had shown.</summary>
    public bool WasChecked { get; private set; }

    public string Note { get; private set; } = "";

    /// <param name="before">What was on disk when the run began.</param>
    /// <param name="aim">Where the plug is to be pulled.</param>
    public void Play(KingdomOnDisk before, Aim aim)
    {
        using var game = new RealGame(profile, size);
        if (aim == Aim.StartUp)
        {
            Thread.Sleep(TimeSpan.FromSeconds(dice.NextDouble() * 4.5));
            Judge(game, game.Kill());
            return;
        }

        if (!game.FindWindow() || !game.WaitForLog(InTheKingdom, StartPatience))
        {
            Faults.Add(game.HasEnded ? $"the game ended as it started, with {game.ExitCode}: {string.Join(" | ", game.Printed)}" : "the game never showed the kingdom");
            Judge(game, game.Kill());
            return;
        }

        Thread.Sleep(2500);
        Check(game, before);
        DoChores(game);
        switch (aim)
        {
            case Aim.Kingdom:
                PlayFor(game, TimeSpan.FromSeconds(1 + dice.NextDouble() * 20));
                break;
            case Aim.Save:
                PlayFor(game, TimeSpan.FromSeconds(dice.NextDouble() * 8));
                var asked = DateTime.Now;
                game.Focus(onTheGame: false);

                // The save is made in the frame that hears of the focus, and written out on another thread just after it.
                game.WaitForLog(Saving, SavePatience, after: asked);
                Thread.Sleep(TimeSpan.FromMilliseconds(dice.NextDouble() * 15));
                break;
            case Aim.Battle:
                PlayFor(game, TimeSpan.FromSeconds(dice.NextDouble() * 4));
                if (SetOut(game) && game.WaitForLog(InBattle, SearchPatience))
                {
                    PlayFor(game, TimeSpan.FromSeconds(dice.NextDouble() * 20), inBattle: true);
                }

                break;
            case Aim.Result:
                PlayFor(game, TimeSpan.FromSeconds(dice.NextDouble() * 4));
                if (SetOut(game) && game.WaitForLog(InBattle, SearchPatience, after: _roadTaken))
                {
                    FightToTheEnd(game);
                }

                break;
            case Aim.SceneChange:
                PlayFor(game, TimeSpan.FromSeconds(dice.NextDouble() * 4));
                if (SetOut(game) && game.WaitForLog(SettingOut, SearchPatience, after: _roadTaken))
                {
                    Thread.Sleep(TimeSpan.FromMilliseconds(dice.NextDouble() * 2200));
                }

                break;
        }

        if (shots is not null)
        {
            game.Photograph(Path.Combine(shots, $"plug-{DateTime.Now:HHmmss}-{aim}.png"));
        }

        Judge(game, game.Kill());
    }

    /// <summary>
    /// Drops cards on the player's half until the battle is decided, by the walls or the clock, or half the time gives up
    /// part of the way in; then waits a while with the result panel on show.
    /// </summary>
    private void FightToTheEnd(RealGame game)
    {
        var began = DateTime.Now;
        var givesUpAfter = dice.Next(2) == 0 ? TimeSpan.FromSeconds(20 + dice.NextDouble() * 25) : BattlePatience;
        var gaveUp = false;
        bool IsDecided() => game.LastLogged(PVPDataTransfer.ResultKept) >= began;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < BattlePatience && !game.HasEnded && !IsDecided();)
        {
            if (clock.Elapsed > givesUpAfter)
            {
                landmarks.Surrender.ToList().ForEach(button =>
                {
                    game.Click(button.X, button.Y);
                    Thread.Sleep(600);
                });
                (givesUpAfter, gaveUp) = (BattlePatience, true);
                continue;
            }

            game.Drag(dice.GetItems(landmarks.Cards, 1)[0], dice.GetItems(landmarks.Field, 1)[0]);
            Thread.Sleep(dice.Next(300, 900));
        }

        if (game.WaitForLog(ResultOnShow, TimeSpan.FromSeconds(30), after: began))
        {
            _resultShown = game.LastLogged(ResultOnShow);
            var shown = game.HasLogged(ResultOnShow + "won") ? "killed on a victory" : "killed on a defeat";
            Note = string.Join("; ", new[] { Note, shown + (gaveUp ? " that was given up" : "") }.Where(note => note != ""));
            Thread.Sleep(TimeSpan.FromSeconds(dice.NextDouble() * 6));
        }
        else
        {
            Faults.Add("the battle's result never came on show");
        }
    }

    /// <summary>The game saves what it loaded as soon as it loses the focus, so that save is the kingdom that it shows.</summary>
    private void Check(RealGame game, KingdomOnDisk before)
    {
        var expected = before.Expected;
        if (!game.SaveByLosingFocus(Path.Combine(profile, "solo", "preferences.json"), SavePatience))
        {
            Faults.Add("the game did not save when it lost the focus");
            return;
        }

        var shown = KingdomOnDisk.Read(profile);
        Faults.AddRange(shown.Faults);
        if (expected is null || shown.Local is null)
        {
            Faults.Add(expected is null ? "no kingdom was on disk before the start" : "the game saved no kingdom");
            return;
        }

        var now = Kingdom.Of(shown.Local);
        if (before.Pending is { Id.Length: > 0 } kept)
        {
            // A result that was decided before the plug was pulled counts now, exactly once.
            expected = kept.PaidInto(expected);
            Note = $"the kept result was paid: {kept.Summary}";
            if (shown.Pending is not null)
            {
                Faults.Add($"the start left the result unpaid on disk: {shown.Pending.Summary}");
            }
        }

        var differences = expected.DifferencesFrom(now, DateTime.Now - expected.SavedAt);
        if (before.Pending is { Id.Length: 0 })
        {
            // A battle that ended before the plug was pulled pays out in the kingdom that loads next.
            differences.RemoveAll(difference => !difference.Contains(':', StringComparison.Ordinal));
            Note = "battle results paid out";
        }

        Faults.AddRange(differences.Select(difference => $"the kingdom shown differs from the one on disk: {difference}"));
        WasChecked = true;
    }

    /// <summary>Collects the mines, and now and then upgrades a storage, from where the kingdom opens.</summary>
    private void DoChores(RealGame game)
    {
        foreach (var (x, y) in landmarks.Mines)
        {
            game.Click(x, y);
            Thread.Sleep(400);
        }

        Thread.Sleep(1500);
        if (dice.Next(3) == 0)
        {
            foreach (var (x, y) in landmarks.Upgrade)
            {
                game.Click(x, y);
                Thread.Sleep(900);
            }

            game.Press("Escape");
        }
    }

    private bool SetOut(RealGame game)
    {
        game.Press("Escape");
        Thread.Sleep(300);
        foreach (var (x, y) in landmarks.ToBattle)
        {
            game.Click(x, y);
            Thread.Sleep(700);
        }

        _roadTaken = DateTime.Now;

        return !game.HasEnded;
    }

    /// <summary>Careless play: clicks, double clicks, drags and Escape, here and there.</summary>
    private void PlayFor(RealGame game, TimeSpan span, bool inBattle = false)
    {
        (int X, int Y) Anywhere() => (dice.Next(size.Width), dice.Next(inBattle ? size.Height / 2 : 0, size.Height));
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < span && !game.HasEnded;)
        {
            switch (dice.Next(20))
            {
                case 0:
                    game.Press("Escape");
                    break;
                case < 4:
                    game.Drag(Anywhere(), Anywhere());
                    break;
                case 4:
                    var (x, y) = Anywhere();
                    game.DoubleClick(x, y);
                    break;
                default:
                    var (left, top) = Anywhere();
                    game.Click(left, top);
                    break;
            }

            Thread.Sleep(dice.Next(50, 600));
        }
    }

    /// <summary>Reads from the log and the files what the game was doing when it died.</summary>
    private void Judge(RealGame game, DateTime killedAt)
    {
        var lines = game.LogLines();
        Faults.AddRange(Errors(lines));
        DateTime? Last(string text) => lines.LastOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } line ? RealGame.TimeOf(line) : null;
        var shown = lines.LastOrDefault(line => line.Contains("Showing ", StringComparison.Ordinal));
        var shownAt = shown is null ? null : RealGame.TimeOf(shown);
        if (Last(InTheKingdom) is null && Last(InBattle) is null)
        {
            Moments.Add(Moment.StartUp);
        }

        if (File.Exists(Path.Combine(profile, "solo", "preferences.json.draft")) || killedAt - Last(Saving) < TimeSpan.FromMilliseconds(150))
        {
            Moments.Add(Moment.Save);
        }

        if (_resultShown is { } panel && !(shownAt > panel))
        {
            Moments.Add(Moment.Result);
            return;
        }

        var arrived = killedAt - shownAt < TimeSpan.FromSeconds(1.5) && !Moments.Contains(Moment.StartUp);
        var departing = Last(SettingOut) is { } departure && departure >= _roadTaken && !(shownAt >= departure);
        if (arrived || departing)
        {
            Moments.Add(Moment.SceneChange);
        }
        else if (shown?.EndsWith("PVP_Game", StringComparison.Ordinal) == true)
        {
            Moments.Add(Moment.Battle);
        }
        else if (!Moments.Contains(Moment.StartUp))
        {
            Moments.Add(Moment.Kingdom);
        }
    }

    private static IEnumerable<string> Errors(string[] lines) =>
        lines.Where(line => line.Contains(" Error: ", StringComparison.Ordinal) || line.Contains(" Critical: ", StringComparison.Ordinal)).Select(line => $"logged: {line}");
}
