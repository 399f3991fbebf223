using System.CommandLine;
using System.Diagnostics;
using Stonecrown.Game;
using Stonecrown.Journeys;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// The new player's road in the real game, from an empty profile through the tutorial and a first arena battle and home,
/// played from outside by the system's own pointer and keys. docs/saves.md says how to run it.
/// </summary>
internal sealed class RoadCommand : ICommand
{
    public Command Create()
    {
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep a picture of the real window before each aimed act, and of every difference, in this folder." };
        var keep = new Option<bool>("--keep") { Description = "Keep the profile, which is otherwise kept only when the road fails." };
        var command = new Command("road", "Play the new player's road in the real game by its window, and check its purses on screen against the road learnt without one.") { size, shots, keep };
        command.SetAction(parsed =>
        {
            var sides = parsed.GetRequiredValue(size).Split('x');
            return Travel((int.Parse(sides[0]), int.Parse(sides[^1])), parsed.GetValue(shots), parsed.GetValue(keep));
        });
        return command;
    }

    private static int Travel((int Width, int Height) size, string? shots, bool keep)
    {
        var clock = Stopwatch.StartNew();
        var steps = Learn(size);
        Console.WriteLine($"Learnt the road without a window: {steps.Count} acts, {steps.Count(step => step.IsAimed)} of them aimed, in {clock.Elapsed.TotalSeconds:0} s");
        var profile = Directory.CreateTempSubdirectory("stonecrown-road-").FullName;
        Console.WriteLine($"The profile is {profile}");
        var drive = new RoadDrive(profile, size, shots);
        drive.Travel(steps);
        Console.WriteLine($"The kingdom on disk: {KingdomOnDisk.Read(profile).Expected?.Summary ?? "none"}");
        drive.Faults.ForEach(fault => Console.WriteLine($"  {fault}"));
        Console.WriteLine($"road: {(drive.Faults.Count == 0 ? 1 : 0)} passed, {(drive.Faults.Count == 0 ? 0 : 1)} failed, in {clock.Elapsed.TotalMinutes:0.0} min");
        if (drive.Faults.Count == 0 && !keep)
        {
            Directory.Delete(profile, recursive: true);
        }

        return drive.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays the road without a window, with the new-player journey's steps and an arena battle after them, checking at
    /// each stage that the purses agree with what the next save keeps.
    /// </summary>
    private static List<RoadStep> Learn((int Width, int Height) size)
    {
        Playthrough? played = null;
        using var witness = new RoadWitness(size, () => played!.Clock.GetUtcNow().UtcDateTime);
        using var game = played = new Playthrough(witness, new Vector2(size.Width, size.Height)) { Witness = witness };
        game.ArriveAsNewPlayer();
        game.WatchTheIntro();
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle();
        game.WatchTheDragonArrive();
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        game.CheckPurse("after the repair");
        BaseLessonSteps.BuildStorage(game);
        game.CheckPurse("after the storage");
        BaseLessonSteps.RaiseDragon(game);
        game.CheckPurse("after the dragon");
        BaseLessonSteps.LaunchCampaignBattle(game);
        BaseLessonSteps.WinDragonBattle(game);
        BaseLessonSteps.ChooseName(game, "Sir Reginald");
        game.CheckPurse("after the name");
        FightFirstArenaBattle(game, witness);
        game.CheckPurse("after the first arena battle");
        return witness.Steps;
    }

    /// <summary>A card on the screen that nothing covers: the hand slides away when the battle ends.</summary>
    private static bool IsInReach(Widget card) =>
        card.ActiveInScene && Rect.Between(Vector2.Zero, Screen.Size).Contains(card.ScreenCentre) && Ui.TopAt(card.ScreenCentre)?.IsWithin(card) == true;

    /// <summary>A panel's first opening may bring its tip card.</summary>
    private static void CloseTip(Playthrough game)
    {
        if (game.Shows("TipClose"))
        {
            game.Click("TipClose");
            game.Wait(0.5f);
        }
    }

    /// <summary>From the battle button to the arena, cards dropped as they come ready, and home when it is over.</summary>
    private static void FightFirstArenaBattle(Playthrough game, RoadWitness witness)
    {
        // The first day's gift waits in the kingdom once the lesson is over.
        game.Wait(3f);
        CloseTip(game);
        if (game.Shows("DailyRewardsPanel"))
        {
            game.Shot("daily-gift");
            game.Click("DAILY_COLLECT");
            game.CheckPurse("after the first day's gift");
        }

        var trophies = Stats.Instance.TrophyScore;
        game.OpenHub();
        game.Wait(1.5f);
        CloseTip(game);
        game.OpenHub("HUB_ARENA");
        game.Wait(1f);
        CloseTip(game);
        game.Click("ArenaPage/HUB_FIGHT");
        game.WaitForScene(Hub.BattleScene);
        game.WaitForHand();
        witness.Fighting = true;
        for (var waited = Stopwatch.StartNew(); !game.Shows(Results.Victory) && !game.Shows(Results.Defeat); game.Wait(0.5f))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(5))
            {
                throw new TimeoutException("The arena battle never ended.");
            }

            if (Cards.Hand.Select((card, slot) => (card, slot)).FirstOrDefault(pair => Cards.IsReady(pair.card) && IsInReach(pair.card.Card)) is { card: not null } ready)
            {
                game.HoldCard(ready.card.Card, 40f, Lane.Middle);
                game.Release();
            }
        }

        witness.Fighting = false;
        game.Wait(3f);
        game.ReturnHome();
        game.Wait(3f);
        if (Stats.Instance.TrophyScore < trophies)
        {
            throw new InvalidOperationException("The first arena battle took trophies away.");
        }
    }
}
