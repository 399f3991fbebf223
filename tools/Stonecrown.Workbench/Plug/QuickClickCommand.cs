using System.CommandLine;
using System.Globalization;
using SkiaSharp;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.Save;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// Presses a building site's Finish in the real window as quick and slow hands do, in the ways that a real pointer delivers a
/// click, while its timer shows and as it fades; checks that each press that finds the Finish on screen asks for the mana, and
/// that the game's own input, given the same presses at the same moments, does what the window did.
/// </summary>
internal sealed class QuickClickCommand : ICommand
{
    /// <summary>A kingdom with a storage two hours from the end of its upgrade, in plain view as the kingdom opens.</summary>
    private static KingdomSetup Kingdom => new KingdomSetup { Level = 5, Islands = 2, Stone = 3000, Gold = 3000, Mana = 150 }
        .With(new SavedSite(new SavedObject(eBuilding.StoneStorage, 62f, 62f) { Level = 2 }, 8000, 7000) { IsUpgrade = true });

    public Command Create()
    {
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep pictures of the window before and after each press in this folder." };
        var keep = new Option<bool>("--keep") { Description = "Keep the profile." };
        var unfocused = new Option<bool>("--unfocused") { Description = "Give the keyboard's focus to the desktop before the presses, as a player who clicked elsewhere has." };
        var kit = new Option<bool>("--kit") { Description = "Instead, close the kit's units panel by its Close and by Escape while it asks where a squad lands, and keep pictures of each act to look at." };
        var command = new Command("quickclick", "Press a building site's Finish in the real window quickly and slowly, in the ways a real pointer does, checking that each asks for the mana as it does without a window.") { size, shots, keep, unfocused, kit };
        command.SetAction(parsed =>
        {
            var sides = parsed.GetRequiredValue(size).Split('x');
            if (parsed.GetValue(kit))
            {
                KitCloseRun.Play((int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[^1], CultureInfo.InvariantCulture)), parsed.GetValue(shots) ?? Directory.CreateTempSubdirectory("stonecrown-kitclose-shots-").FullName);
                return 0;
            }

            return Press((int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[^1], CultureInfo.InvariantCulture)), parsed.GetValue(shots), parsed.GetValue(keep), parsed.GetValue(unfocused));
        });
        return command;
    }

    private static int Press((int Width, int Height) size, string? shots, bool keep, bool unfocused)
    {
        using var headless = new Playthrough(screenSize: new Vector2(size.Width, size.Height));
        var road = Learn(headless, size);
        Console.WriteLine($"Learnt without a window: the site at {road.Site}, its Finish at {road.Finish}, and the mana's question's Confirm at {road.Confirm}");
        var profile = Directory.CreateTempSubdirectory("stonecrown-quickclick-").FullName;
        var pictures = shots ?? profile;
        Directory.CreateDirectory(pictures);
        Console.WriteLine($"The profile is {profile}");
        PlugCommand.MakeReturningPlayer(profile, size, Kingdom);
        using var game = new RealGame(profile, size, isDeveloper: true);
        if (!game.FindWindow() || !game.WaitForLog("Showing Game_Demo", TimeSpan.FromSeconds(90)))
        {
            Console.WriteLine($"The game never showed the kingdom: {string.Join(" | ", game.Printed)}");
            return 1;
        }

        Thread.Sleep(4000);
        if (unfocused)
        {
            game.Focus(onTheGame: false);
            Thread.Sleep(1000);
        }

        var (failed, gone, differed) = (0, 0, 0);
        List<(Way Way, Timing Timing, bool Asked)> played = [];
        foreach (var way in Ways())
        {
            // Touching the site shows its timer for a while.
            var tapped = DateTime.Now;
            game.Click(road.Site.X, road.Site.Y);
            Thread.Sleep(TimeSpan.FromSeconds(way.Wait));
            var before = Brightness(game.Picture(), Path.Combine(pictures, $"{way.Name}-before.png"));
            string[] move = ["sleep", way.Late.ToString(CultureInfo.InvariantCulture), "mousemove", "--window", "%WINDOW%", $"{road.Finish.X}", $"{road.Finish.Y}"];
            SKBitmap? arrived;
            DateTime arrivedAt;
            if (way.Rest > 0)
            {
                game.Act(move);
                (arrivedAt, arrived) = (DateTime.Now, game.Picture());
                var rest = way.Rest - (DateTime.Now - arrivedAt).TotalSeconds;
                game.Act(["sleep", Math.Max(rest, 0.0).ToString("0.000", CultureInfo.InvariantCulture), .. way.Press]);
            }
            else
            {
                // The move and the press go out together, so that the window hears of both between two of the game's frames.
                arrived = game.Picture();
                arrivedAt = DateTime.Now.AddSeconds(way.Late);
                game.Act([.. move, .. way.Press]);
            }
            Thread.Sleep(1200);
            var after = Brightness(game.Picture(), Path.Combine(pictures, $"{way.Name}-after.png"));
            var shown = arrived is not null && ShowsFinish(arrived, road.Finish);
            Brightness(arrived, Path.Combine(pictures, $"{way.Name}-arrived.png"));
            var asked = after < before * 0.75f && ShowsPurple(game.Picture(), road.Confirm);
            var presses = game.LogLines().Where(line => RealGame.TimeOf(line) >= tapped && line.Contains("Press ", StringComparison.Ordinal)).Select(line => RealGame.TimeOf(line)!.Value).ToList();
            var timing = presses.Count >= 4 ? new Timing((arrivedAt - presses[0]).TotalSeconds, way.Rest > 0 ? (presses[2] - arrivedAt).TotalSeconds : 0, way.Held ?? (presses[3] - presses[2]).TotalSeconds) : null;
            failed += shown && !asked ? 1 : 0;
            gone += !shown && !asked ? 1 : 0;
            var verdict = asked ? "ok    " : shown ? "FAILED" : "gone  ";
            Console.WriteLine($"{verdict} {way.Name}: the Finish {(shown ? "was" : "was not")} on show as the pointer arrived; {timing}; brightness {before:0.00} then {after:0.00}");
            if (timing is not null)
            {
                played.Add((way, timing, asked));
            }

            game.Press("Escape");
            Thread.Sleep(800);
            game.MoveTo(20, size.Height / 2);
            Thread.Sleep(4000);
        }

        game.Kill();

        // The same presses at the same moments through the game's own input, with no window.
        foreach (var (way, timing, asked) in played)
        {
            var askedThere = AskedWithoutAWindow(headless, road, timing, size);
            differed += askedThere == asked ? 0 : 1;
            Console.WriteLine($"{(askedThere == asked ? "alike " : "DIFFER")} {way.Name}: {(asked ? "asked" : "did not ask")} for the mana in the window, {(askedThere ? "asked" : "did not ask")} without one");
        }

        Console.WriteLine($"quickclick: {Ways().Count() - failed - gone} passed, {failed} failed, {gone} found the timer gone before the pointer came; {differed} of {played.Count} played otherwise without a window");
        if (!keep && failed + differed == 0)
        {
            Directory.Delete(profile, recursive: true);
        }

        return failed + differed == 0 ? 0 : 1;
    }

    /// <summary>What the log of the real game tells of a way: seconds from the tap on the site to the pointer's arrival, from there to the press, and the press's length.</summary>
    private sealed record Timing(double Arrival, double Rest, double Held)
    {
        public override string ToString() => FormattableString.Invariant($"arrived {Arrival:0.000} s after the tap, pressed {Rest:0.000} s later for {Held:0.000} s");
    }

    private static bool AskedWithoutAWindow(Playthrough game, ((int X, int Y) Site, (int X, int Y) Finish, (int X, int Y) Confirm) road, Timing timing, (int Width, int Height) size)
    {
        Vector2 Point((int X, int Y) pixel) => new(pixel.X, size.Height - pixel.Y);
        void For(double seconds) => game.Step(Math.Max((int)Math.Round(seconds / World.FrameSeconds), 0));
        var input = game.World.Input;
        input.Click(Point(road.Site));
        For(timing.Arrival);
        input.MoveMouse(Point(road.Finish));
        For(timing.Rest);
        input.PressButton();
        For(timing.Held);
        input.ReleaseButton();
        For(1.2);
        var asked = GuiManager.Instance.IsShowing(GuiManager.ePanel.MANACONFIRMPOPUP);
        input.TapKey(Key.Escape);
        For(0.8);
        input.MoveMouse(new Vector2(20f, size.Height / 2f));
        For(4);
        return asked;
    }

    /// <param name="Wait">Seconds from the site's timer coming on show to the picture before.</param>
    /// <param name="Late">Seconds more before the pointer leaves for the Finish.</param>
    /// <param name="Rest">Seconds that the pointer rests on the Finish before <paramref name="Press"/>.</param>
    /// <param name="Held">Seconds between the press and the release as they leave for the window; for a click, as the game's log tells.</param>
    private sealed record Way(string Name, double Wait, double Late, double Rest, string[] Press, double? Held = null);

    /// <summary>
    /// The pointer arrives on the button and presses it at once or soon after; the press and its release may both come
    /// within one of the game's frames.
    /// </summary>
    private static IEnumerable<Way> Ways()
    {
        string[] click = ["click", "1"];
        yield return new("rest-then-click", 0.7, 0, 0.15, click);
        yield return new("rest-then-press-release", 0.7, 0, 0.15, ["mousedown", "1", "mouseup", "1"], 0);
        yield return new("rest-then-30ms", 0.7, 0, 0.15, ["mousedown", "1", "sleep", "0.03", "mouseup", "1"], 0.03);
        yield return new("move-and-press", 0.7, 0, 0, ["mousedown", "1", "sleep", "0.05", "mouseup", "1"], 0.05);
        yield return new("move-press-release", 0.7, 0, 0, ["mousedown", "1", "mouseup", "1"], 0);
        yield return new("move-and-click", 0.7, 0, 0, click);
        yield return new("slow-press", 0.7, 0, 0.5, ["mousedown", "1", "sleep", "0.4", "mouseup", "1"], 0.4);
        foreach (var late in new[] { 2.1, 2.3, 2.5, 2.7, 2.9 })
        {
            yield return new($"after-{late}-s", 0.2, late, 0.15, click);
            yield return new($"after-{late}-s-slow", 0.2, late, 0.15, ["mousedown", "1", "sleep", "0.4", "mouseup", "1"], 0.4);
        }
    }

    /// <summary>The Finish is purple, unlike anything of the kingdom around it.</summary>
    private static bool ShowsPurple(SKBitmap? picture, (int X, int Y) at)
    {
        using var owned = picture;
        return picture is not null && ShowsFinish(picture, at);
    }

    private static bool ShowsFinish(SKBitmap picture, (int X, int Y) at)
    {
        var (purple, all) = (0, 0);
        for (var y = at.Y - 6; y <= at.Y + 6; y++)
        {
            for (var x = at.X - 24; x <= at.X + 24; x++)
            {
                var pixel = picture.GetPixel(x, y);
                purple += pixel.Red > pixel.Green + 20 && pixel.Blue > pixel.Green + 50 ? 1 : 0;
                all++;
            }
        }

        return purple > all / 8;
    }


    /// <summary>The mean of the window's pixels, which a window opened over the kingdom dims. The picture is kept as a PNG.</summary>
    private static float Brightness(SKBitmap? picture, string path)
    {
        using var owned = picture;
        if (picture is null)
        {
            return 0f;
        }

        using (var file = File.Create(path))
        {
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        var sum = 0.0;
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
            {
                var pixel = picture.GetPixel(x, y);
                sum += (pixel.Red + pixel.Green + pixel.Blue) / (3.0 * 255.0);
            }
        }

        return (float)(sum / ((picture.Height + 3) / 4 * ((picture.Width + 3) / 4)));
    }

    /// <summary>
    /// The same kingdom played without a window, as the real one will be: where the site stands, where its Finish shows once
    /// the site is touched, and where the question that the Finish asks has its Confirm.
    /// </summary>
    private static ((int X, int Y) Site, (int X, int Y) Finish, (int X, int Y) Confirm) Learn(Playthrough game, (int Width, int Height) size)
    {
        (int X, int Y) Pixel(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(size.Height - point.Y));
        game.StartInBase(Kingdom);
        game.Wait(4f);
        var site = Scene.All<ConstructionSelector>().Single();
        var ground = Camera.Main!.WorldToScreen(site.Node.Position + Vector3.UnitY).XY;
        game.ClickAt(ground);
        var finish = game.Reach(game.Find("FinishSite"));
        game.ClickAt(finish);
        var confirm = game.Reach(game.Find("ManaPopup/Confirm"));
        game.Press(Key.Escape);
        game.Wait(4f);
        return (Pixel(ground), Pixel(finish), Pixel(confirm));
    }
}
