using System.CommandLine;
using System.Diagnostics;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Wheel;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;
using Stonecrown.Server;
using Stonecrown.Testing;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Road;

/// <summary>
/// The new player's road in the real game, from an empty profile through the tutorial, a first arena battle, the campaign's
/// next stage and free play to Quit, and back after a restart, played from outside by the system's own pointer and keys.
/// docs/saves.md says how to run it.
/// </summary>
internal sealed class RoadCommand : ICommand
{
    public Command Create()
    {
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep a picture of the real window before each aimed act, and of every difference, in this folder." };
        var keep = new Option<bool>("--keep") { Description = "Keep the profile, which is otherwise kept only when the road fails." };
        var command = new Command("road", "Play the new player's road in the real game by its window, and check its purses on screen against the road learnt without one, and after a restart against the save.") { size, shots, keep };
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
        var toTheKingdom = LearnTheBattles(size, shots);
        Console.WriteLine($"Learnt the road to free play without a window: {toTheKingdom.Count} acts, {toTheKingdom.Count(step => step.IsAimed)} of them aimed, in {clock.Elapsed.TotalSeconds:0} s");
        var profile = Directory.CreateTempSubdirectory("stonecrown-road-").FullName;
        Console.WriteLine($"The profile is {profile}");
        using var drive = new RoadDrive(profile, size, shots, disk => PursesOf(disk, size));
        if (drive.Open())
        {
            drive.Travel(toTheKingdom);

            // The real game's battles went their own way, and so will what they bring: free play is learnt from where it stands.
            if (drive.Faults.Count == 0 && drive.Settle(toTheKingdom[^1].Leg) is { } copy)
            {
                var freePlay = LearnFreePlay(copy, size, shots, drive.Leg);
                Console.WriteLine($"Learnt free play without a window, from the real game's kingdom: {freePlay.Count} acts, {freePlay.Count(step => step.IsAimed)} of them aimed");
                drive.Travel(freePlay, pressesAgain: true);
                drive.Finish();
            }
        }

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
    /// Plays the road without a window, with the new-player journey's steps, an arena battle and the campaign's next stage
    /// after them, checking at each stage that the purses agree with what the next save keeps.
    /// </summary>
    private static List<RoadStep> LearnTheBattles((int Width, int Height) size, string? shots)
    {
        Playthrough? played = null;
        using var witness = new RoadWitness(size, () => played!.Clock.GetUtcNow().UtcDateTime, shots);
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

        // The real game fights its own battles, which it may win or lose: from here on the save after a restart is the measure of the purses.
        witness.IsFree = true;
        FightFirstArenaBattle(game, witness);
        game.CheckPurse("after the first arena battle");
        FightCampaignStage(game, witness);
        game.CheckPurse($"after campaign stage {Stats.Instance.m_campaignLevel}");
        return witness.Steps;
    }

    /// <summary>
    /// Plays free play without a window on a copy of the real game's profile, whose kingdom stands where the real battles
    /// left it: its level, and so the lessons that the level brings, and its quests. The mines fill by the real clock and the
    /// wheel turns by chance, so the purses are left to the save after a restart.
    /// </summary>
    /// <param name="leg">How many scenes the real game has shown since its title screen, which the copy's start counts afresh.</param>
    private static List<RoadStep> LearnFreePlay(string copy, (int Width, int Height) size, string? shots, int leg)
    {
        Playthrough? played = null;
        var clock = new TestClock();
        clock.Advance(DateTime.UtcNow - clock.GetUtcNow().UtcDateTime);
        using var server = GameServer.StartEmbedded(Path.Combine(copy, "server"), clock).GetAwaiter().GetResult();
        using var witness = new RoadWitness(size, () => played!.Clock.GetUtcNow().UtcDateTime, shots) { IsFree = true };
        using (var game = played = new Playthrough(witness, new Vector2(size.Width, size.Height))
        {
            Witness = witness,
            Clock = clock,
            ServerAddress = server.Address,
            Device = new TestDevice(Path.Combine(copy, "solo")),
        })
        {
            game.Start();
            game.WaitForScene(Playthrough.BaseScene);
            if (witness.Leg < 0)
            {
                throw new InvalidOperationException("The copy's start showed no title screen, so its scenes cannot be counted as the real game's are.");
            }

            // The copy's start counts its scenes afresh; its kingdom is the one that the real game is in.
            var (home, offset) = (witness.Steps.Count, leg - witness.Leg);
            PlayFreely(game, witness);
            game.CheckPurse("after free play");
            game.OpenOptions();
            game.Click("OPTIONS_QUIT");
            var steps = witness.Steps.Skip(home).Select(step => step with { Leg = step.Leg + offset }).ToList();
            Directory.Delete(copy, recursive: true);
            return steps;
        }
    }

    /// <summary>A mine's yield, a quest's pay, a turn of the wheel and a look round the shop, as a new player's first free minutes go.</summary>
    private static void PlayFreely(Playthrough game, RoadWitness witness)
    {
        Greet(game, witness);
        if (game.Shows("HUD_COLLECT_ALL"))
        {
            game.Click("HUD_COLLECT_ALL");
            game.Wait(3.5f);
        }

        // The battles go otherwise at another window size, and the dragon's level may bring Griselda's wheel or the islands'
        // map before the quests: their lessons lock the HUD until they are followed.
        var wheel = GuiManager.Instance.ScreenOf<GamblingManager>(GuiManager.ePanel.GAMBLING)!;
        TakeLessons(game, witness, wheel);
        game.Click("HUD_QUESTS");
        game.Wait(1f);
        CloseTip(game, witness);
        // One quest's pay: which others are ready by now depends on how the real game's own battles went.
        if (QuestManager.GetActiveQuestList().FirstOrDefault(quest => quest.IsReady && game.Shows(quest.ID + "/QUEST_COLLECT")) is not { } ready)
        {
            throw new InvalidOperationException($"No quest was ready to collect: {string.Join(", ", QuestManager.GetActiveQuestList().Select(quest => quest.ID))}");
        }

        game.Click(ready.ID + "/QUEST_COLLECT");
        game.Wait(1.5f);
        game.Shot("quest-paid");

        game.Press(Key.Escape);
        game.Wait(1f);

        // Collecting a quest may bring Griselda and her wheel's lesson, whose first spin is on the house.
        TakeLessons(game, witness, wheel);
        game.Click("HUD_WHEEL");
        game.Wait(1.5f);
        CloseTip(game, witness);
        if (wheel.m_OnBoarding)
        {
            SpinWithGriselda(game, wheel);
            TakeLessons(game, witness, wheel);
        }
        else
        {
            if (Stats.Instance.NumGamblingSpins > 0 && game.Shows("SpinWheel"))
            {
                game.Click("SpinWheel");
                game.WaitUntil(() => wheel.m_GamblingState == GamblingManager.eGamblingState.StoppedShowResult, seconds: 30f, what: "the wheel's result");

                // The panel keeps the player while the won segment blinks.
                game.WaitUntil(() => wheel.m_GamblingState == GamblingManager.eGamblingState.Idle, seconds: 15f, what: "the wheel's result to be shown");
                game.Wait(1f);
            }

            game.Click("WheelPanel/Close");
            game.WaitUntil(() => !game.Shows("WheelPanel"), seconds: 10f, what: "the wheel to close");
        }

        if (game.Shows("WheelPanel"))
        {
            throw new InvalidOperationException("The wheel's panel would not close.");
        }

        game.Wait(1f);
        game.Click("HUD_SHOP");
        game.Wait(1f);
        CloseTip(game, witness);
        game.Wait(0.5f);
        game.Click("TreasurePanel/Close");
        game.WaitUntil(() => !game.Shows("TreasurePanel"), seconds: 10f, what: "the treasure to close");
        game.Wait(1f);
        Greet(game, witness);
    }

    /// <summary>
    /// Follows whatever lesson has begun by itself, as a player reads each line and taps what it points at: Griselda's wheel
    /// with its free spin, or the islands' map, which the lesson leaves open and the player then closes. The dragon's level
    /// that brings such a lesson comes of battles that the real game fights its own way, so the real road may meet none.
    /// </summary>
    private static void TakeLessons(Playthrough game, RoadWitness witness, GamblingManager wheel)
    {
        witness.InLesson = true;
        try
        {
            FollowLessons(game, witness, wheel);
        }
        finally
        {
            witness.InLesson = false;
        }
    }

    private static void FollowLessons(Playthrough game, RoadWitness witness, GamblingManager wheel)
    {
        for (var rounds = 0; rounds < 4; rounds++)
        {
            var taps = FollowLesson(game);
            if (wheel.m_OnBoarding && GuiManager.Instance.IsShowing(GuiManager.ePanel.GAMBLING))
            {
                SpinWithGriselda(game, wheel);
                continue;
            }

            if (GuiManager.Instance.IsShowing(GuiManager.ePanel.CHOOSEISLAND))
            {
                game.Shot("islands-map");
                game.Click("IslandPanel/Close");
                game.WaitUntil(() => !GuiManager.Instance.IsShowing(GuiManager.ePanel.CHOOSEISLAND), seconds: 10f, what: "the islands' map to close");
                game.Wait(1f);
                CloseTip(game, witness);
                continue;
            }

            if (taps == 0)
            {
                return;
            }
        }
    }

    /// <summary>The wheel's first opening is Griselda's lesson, whose first spin is on the house; then the wheel is closed.</summary>
    private static void SpinWithGriselda(Playthrough game, GamblingManager wheel)
    {
        for (var rounds = 0; rounds < 6 && wheel.m_OnBoarding; rounds++)
        {
            if (FollowLesson(game) == 0 && wheel.m_GamblingState == GamblingManager.eGamblingState.ReadyToSpin && game.Shows("SpinWheel"))
            {
                game.Click("SpinWheel");
            }

            game.WaitUntil(() => wheel.m_GamblingState is not (GamblingManager.eGamblingState.Spinning or GamblingManager.eGamblingState.StoppingSpin), seconds: 30f, what: "the lesson's spin to stop");
            game.Wait(2f);
        }

        if (wheel.m_OnBoarding)
        {
            throw new InvalidOperationException("The wheel's lesson never let go.");
        }

        game.Shot("wheel-lesson");
        game.Press(Key.Escape);
        game.Wait(1.5f);
    }

    /// <summary>The campaign's next stage from the Battle hub, its officer heard out, fought to its end and taken home.</summary>
    private static void FightCampaignStage(Playthrough game, RoadWitness witness)
    {
        Greet(game, witness);
        var stage = Stats.Instance.m_campaignLevel;
        game.OpenHub("HUB_CAMPAIGN");
        game.Wait(1f);
        CloseTip(game, witness);
        game.Click("HUB_START_CAMPAIGN");
        game.WaitForScene(Hub.BattleScene);
        game.HearConversation();
        Fight(game, witness, "campaign stage");
        if (game.Shows("OpenChest"))
        {
            game.Click("OpenChest");
            game.Wait(2f);
        }

        game.Wait(3f);
        game.ReturnHome();
        game.Wait(3f);
        if (Stats.Instance.m_campaignLevel <= stage)
        {
            throw new InvalidOperationException($"The learnt road did not win campaign stage {stage + 1}.");
        }
    }

    /// <summary>
    /// The HUD's purses as the game shows the kingdom that a profile holds on disk, drawn without a window from a copy of that
    /// save, on a clock set to when it was made. None when the profile holds no kingdom.
    /// </summary>
    private static Look[] PursesOf(KingdomOnDisk disk, (int Width, int Height) size)
    {
        var save = SaveCopies.CloudWins(disk.Local, disk.Cloud) ? disk.Cloud : disk.Local;
        if (save?.StatsData is not { } data || disk.Expected is not { } kingdom)
        {
            return [];
        }

        Playthrough? played = null;
        using var witness = new RoadWitness(size, () => played!.Clock.GetUtcNow().UtcDateTime);
        using var game = played = new Playthrough(witness, new Vector2(size.Width, size.Height));
        game.Clock.Advance(DateTime.SpecifyKind(kingdom.SavedAt, DateTimeKind.Local).ToUniversalTime() - game.Clock.GetUtcNow().UtcDateTime);
        game.StartInBase(new KingdomSetup().Change(record =>
        {
            record.Objects.Clear();
            record.Sites.Clear();
            record.Objects.AddRange(save.Objects);
            record.Sites.AddRange(save.Sites);
            foreach (var (member, value) in data)
            {
                record.StatsData![member] = value?.DeepClone();
            }

            foreach (var currency in new[] { "Stone", "Gold", "Mana" })
            {
                record.StatsData![currency] = kingdom.Standing[currency];
            }
        }));
        game.WaitUntil(() => witness.ShowsSettledPurses, seconds: 30f, what: "the purses of the kingdom on disk");
        game.Wait(2f);
        return witness.LookAtPurses();
    }

    /// <summary>A card on the screen that nothing covers: the hand slides away when the battle ends.</summary>
    private static bool IsInReach(Widget card) =>
        card.ActiveInScene && Rect.Between(Vector2.Zero, Screen.Size).Contains(card.ScreenCentre) && Ui.TopAt(card.ScreenCentre)?.IsWithin(card) == true;

    /// <summary>Reads each line of a lesson that has begun, and taps whatever it points at, until it says no more. Returns the taps.</summary>
    private static int FollowLesson(Playthrough game)
    {
        var director = OnBoardingManager.Instance;
        var taps = 0;
        for (; taps < 40; taps++)
        {
            if (game.Shows("SpeechBubble"))
            {
                game.Wait(1.2f);
                game.Click("SpeechBubble");
            }
            else if (director.m_pnlHighlight.Any(frame => frame.Target is { ActiveInScene: true, CanInteract: true }))
            {
                game.ClickWhereThePointIs();
            }
            else
            {
                return taps;
            }

            game.Wait(1.5f);
        }

        throw new InvalidOperationException("The lesson never ended.");
    }

    /// <summary>Whatever greets the kingdom, a new level or the day's gift, comes when the real game is ready to show it.</summary>
    internal static void Greet(Playthrough game, RoadWitness witness)
    {
        witness.Optional = true;
        game.GreetTheDay();
        witness.Optional = false;
    }

    /// <summary>A panel's first opening may bring its tip card.</summary>
    internal static void CloseTip(Playthrough game, RoadWitness witness)
    {
        if (game.Shows("TipClose"))
        {
            var wasOptional = witness.Optional;
            witness.Optional = true;
            game.Click("TipClose");
            witness.Optional = wasOptional;
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Drops the cards in the middle lane as they come ready, and hears out whatever the officer says in between, until the
    /// battle is decided. The real game fights its own way through this part.
    /// </summary>
    internal static void Fight(Playthrough game, RoadWitness witness, string what)
    {
        game.WaitForHand();
        witness.Fighting = true;
        var match = PVPGameManager.Instance;
        for (var waited = Stopwatch.StartNew(); match.WonPlayerID is null; game.Wait(0.5f))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(5))
            {
                throw new TimeoutException($"The {what} never ended.");
            }

            if (CampaignCharacterManager.Current is { IsTalking: true })
            {
                game.HearConversation();
            }
            else if (Cards.Hand.Select((card, slot) => (card, slot)).FirstOrDefault(pair => Cards.IsReady(pair.card) && IsInReach(pair.card.Card)) is { card: not null } ready)
            {
                game.HoldCard(ready.card.Card, 40f, Lane.Middle);
                game.Release();
            }
        }

        witness.Fighting = false;
        var result = match.WonPlayerID == PlayerController.LocalPlayerId ? Results.Victory : Results.Defeat;

        // The loser of a campaign stage has a last word before the result shows.
        game.WaitUntil(() => game.Shows(result) || CampaignCharacterManager.Current is { IsTalking: true }, seconds: 60f, what: $"the end of the {what}");
        if (CampaignCharacterManager.Current is { IsTalking: true })
        {
            game.HearConversation();
        }

        game.WaitForResult(result);
    }

    /// <summary>From the battle button to the arena, cards dropped as they come ready, and home when it is over.</summary>
    private static void FightFirstArenaBattle(Playthrough game, RoadWitness witness)
    {
        // The first day's gift waits in the kingdom once the lesson is over.
        game.Wait(3f);
        CloseTip(game, witness);
        if (game.Shows("DailyRewardsPanel"))
        {
            game.Shot("daily-gift");
            witness.Optional = true;
            game.Click("DAILY_COLLECT");
            witness.Optional = false;
            game.CheckPurse("after the first day's gift");
        }

        var trophies = Stats.Instance.TrophyScore;
        game.OpenHub();
        game.Wait(1.5f);
        CloseTip(game, witness);
        game.OpenHub("HUB_ARENA");
        game.Wait(1f);
        CloseTip(game, witness);
        game.Click("ArenaPage/HUB_FIGHT");
        game.WaitForScene(Hub.BattleScene);
        Fight(game, witness, "arena battle");
        game.Wait(3f);
        game.ReturnHome();
        game.Wait(3f);
        if (Stats.Instance.TrophyScore < trophies)
        {
            throw new InvalidOperationException("The first arena battle took trophies away.");
        }
    }
}
