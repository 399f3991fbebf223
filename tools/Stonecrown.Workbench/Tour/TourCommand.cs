using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Journeys;
using Stonecrown.Server;
using Stonecrown.Testing;
using Stonecrown.Workbench.Plug;
using Stonecrown.Workbench.Road;

namespace Stonecrown.Workbench.Tour;

/// <summary>
/// Shows moments of play that a grown kingdom meets in the real game, played from outside by the system's pointer and keys:
/// a campaign battle won and the game killed on its Victory panel, a raid from its preview into its battle, the Build tray
/// while a building is being upgraded, and the quest book at a nearly full storage. Each is learnt without a window on a copy
/// of a fresh profile, as the road is, and then played in the real window, with a picture before each act. docs/saves.md
/// says how to run it.
/// </summary>
internal sealed class TourCommand : ICommand
{
    private const string InTheKingdom = "Showing Game_Demo";

    /// <summary>The two quests that a kingdom with a stone mine and a stone storage may collect at once, 100 gold and 2 mana each.</summary>
    private static readonly string[] ReadyQuests = ["QUEST_0011", "QUEST_0019"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public Command Create()
    {
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep the pictures of the real window, and those taken without one, in this folder, a folder for each scene." };
        var only = new Option<string[]>("--only") { Description = "Show only these scenes: " + string.Join(", ", Scenes.Select(scene => scene.Name)), AllowMultipleArgumentsPerToken = true };
        var keep = new Option<bool>("--keep") { Description = "Keep the profiles, which are otherwise kept only when a scene fails." };
        var command = new Command("tour", "Play moments of a grown kingdom in the real game by its window: a kept victory, a raid, the Build tray during an upgrade and the quest book at a full storage.") { size, shots, only, keep };
        command.SetAction(parsed =>
        {
            var sides = parsed.GetRequiredValue(size).Split('x');
            var chosen = parsed.GetValue(only) is { Length: > 0 } names ? Scenes.Where(scene => names.Contains(scene.Name)).ToArray() : Scenes;
            return Travel(chosen, (int.Parse(sides[0]), int.Parse(sides[^1])), parsed.GetValue(shots), parsed.GetValue(keep));
        });
        return command;
    }

    /// <summary>A kingdom of the fifth level with an army, stone and gold to spend, and storages that an upgrade can raise.</summary>
    private static KingdomSetup Grown => new KingdomSetup { Level = 5, Islands = 2, Stone = 3000, Gold = 3000, Mana = 150 }.WithTrainingGround(level: 2)
        .With(eBuilding.GoldStorage, 4, 67f, 69f).With(eBuilding.StoneStorage, 4, 77f, 69f);

    private static TourScene[] Scenes =>
    [
        new("kept-result", "a campaign battle won, the game killed on its Victory panel and started again", Grown, () => { }, LearnTheCampaignBattle),
        new("raid", "a raid's preview and the battle that follows, on a test server with rivals", Grown.With("CurrentStars", 14), Name, LearnTheRaid, HasRivals: true),
        new("upgrade", "the Build tray and each of its ways while a building is being upgraded", Grown, () => { }, LearnTheTray),
        new("quests", "the quest book collecting 200 gold into a storage with room for 100", Grown, FillTheGoldStorage, LearnTheBook),
    ];

    private static int Travel(TourScene[] scenes, (int Width, int Height) size, string? shots, bool keep)
    {
        var clock = Stopwatch.StartNew();
        var failed = 0;
        foreach (var scene in scenes)
        {
            var faults = Visit(scene, size, shots is null ? null : Path.Combine(shots, scene.Name), keep);
            failed += faults.Count > 0 ? 1 : 0;
            Console.WriteLine($"{(faults.Count == 0 ? "ok    " : "FAILED")} {scene.Name}: {scene.What}");
            faults.ForEach(fault => Console.WriteLine($"         {fault}"));
        }

        Console.WriteLine($"tour: {scenes.Length - failed} passed, {failed} failed, in {clock.Elapsed.TotalMinutes:0.0} min");
        return failed == 0 ? 0 : 1;
    }

    private static List<string> Visit(TourScene scene, (int Width, int Height) size, string? shots, bool keep)
    {
        var profile = Directory.CreateTempSubdirectory($"stonecrown-tour-{scene.Name}-").FullName;
        Console.WriteLine($"{scene.Name}: the profile is {profile}");
        var rivals = Path.Combine(profile, "rivals");
        var server = scene.HasRivals ? SeedRivals(rivals) : null;
        List<string> faults = [];
        var learnt = new TourDay(scene, size, shots);
        using (var host = server is null ? null : Host(rivals, server))
        {
            PlugCommand.MakeReturningPlayer(profile, size, scene.Kingdom, server, () => learnt.Settled(scene));
        }

        var steps = learnt.Learn(profile, scene.HasRivals ? rivals : null);
        Console.WriteLine($"{scene.Name}: learnt {steps.Count} acts without a window, {steps.Count(step => step.IsAimed)} of them aimed");
        using (var host = server is null ? null : Host(rivals, server))
        {
            using var drive = new RoadDrive(profile, size, shots, _ => [], server);
            if (drive.Open())
            {
                drive.Travel(steps, pressesAgain: true);
                if (drive.Faults.Count == 0)
                {
                    faults.AddRange(scene.Name == "kept-result" ? KillOnTheResult(drive.Game, profile, size, shots) : learnt.Judge(drive.Game, profile));
                }
            }

            faults.InsertRange(0, drive.Faults);
            Console.WriteLine($"{scene.Name}: {string.Join("; ", drive.Moved)}");
        }

        if (faults.Count == 0 && !keep)
        {
            Directory.Delete(profile, recursive: true);
        }

        return faults;
    }

    /// <summary>
    /// The Victory panel is on show when the game is killed; the next start must pay the kept result with its ribbon, and the one
    /// after it pay nothing more.
    /// </summary>
    private static List<string> KillOnTheResult(RealGame game, string profile, (int Width, int Height) size, string? shots)
    {
        List<string> faults = [];
        if (!game.WaitForLog(PVPGameManager.ResultOnShow, Patience))
        {
            return ["the battle's result never came on show"];
        }

        // The panel reveals its trophies line by line and then counts up their total: it is seen as it comes and once it has done.
        var won = game.HasLogged(PVPGameManager.ResultOnShow + "won");
        Thread.Sleep(2500);
        Photograph(game, shots, "result-panel");
        Thread.Sleep(5000);
        Photograph(game, shots, "result-panel-later");
        game.Kill();
        var killed = KingdomOnDisk.Read(profile);
        faults.AddRange(killed.Faults);
        if (killed.Pending is not { Id.Length: > 0 } kept || killed.Expected is not { } before)
        {
            return [.. faults, "the kill left no kept result on disk to pay"];
        }

        Console.WriteLine($"kept-result: killed on {(won ? "a victory" : "a defeat")}, the result kept on disk: {kept.Summary}, campaign stage {kept.CampaignStage + 1}");
        if (!won)
        {
            faults.Add("the real game lost the campaign battle, so the kill came on a defeat");
        }

        var paid = kept.PaidInto(before);
        var first = StartAgain(profile, size, shots, "first-start", faults);
        if (first is not null)
        {
            faults.AddRange(paid.DifferencesFrom(Kingdom.Of(first.Local!), DateTime.Now - paid.SavedAt).Select(difference => $"the start after the kill: {difference}"));
            if (first.Pending is not null)
            {
                faults.Add($"the start after the kill left the result unpaid: {first.Pending.Summary}");
            }

            var second = StartAgain(profile, size, shots, "second-start", faults);
            if (second is not null)
            {
                faults.AddRange(paid.DifferencesFrom(Kingdom.Of(second.Local!), DateTime.Now - paid.SavedAt).Select(difference => $"the start after that: {difference}"));
            }
        }

        return faults;
    }

    /// <summary>Starts the game on the profile, photographs the kingdom as it arrives, and reads the save it makes on losing the focus.</summary>
    private static KingdomOnDisk? StartAgain(string profile, (int Width, int Height) size, string? shots, string name, List<string> faults)
    {
        using var game = new RealGame(profile, size);
        if (!game.FindWindow() || !game.WaitForLog(InTheKingdom, Patience))
        {
            faults.Add($"the {name} never showed the kingdom");
            return null;
        }

        var arrived = Stopwatch.StartNew();
        for (var picture = 1; arrived.Elapsed < TimeSpan.FromSeconds(9); picture++)
        {
            Photograph(game, shots, $"{name}-{picture:00}");
            Thread.Sleep(700);
        }

        if (!game.SaveByLosingFocus(Path.Combine(profile, "solo", "preferences.json"), TimeSpan.FromSeconds(10)))
        {
            faults.Add($"the {name} did not save when it lost the focus");
            return null;
        }

        var disk = KingdomOnDisk.Read(profile);
        faults.AddRange(disk.Faults);
        faults.AddRange(game.LogLines().Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).Select(line => $"the {name} logged {line}"));
        if (game.Terminate(Patience) is not 0)
        {
            faults.Add($"the {name} did not end cleanly on the quit notice");
        }

        return disk.Local is null ? null : disk;
    }

    internal static void Photograph(RealGame game, string? shots, string name)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            game.Photograph(Path.Combine(shots, $"tour-{name}.png"));
        }
    }

    /// <summary>Fills a test server's data folder with rivals, as <c>./dev seed</c> does, and gives the address that it is to be served at.</summary>
    private static Uri SeedRivals(string folder)
    {
        using (var server = GameServer.StartEmbedded(folder, new Yesterday()).GetAwaiter().GetResult())
        using (new TestWorld())
        {
            Rivals.Seed(server.Address);
        }

        using var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)free.LocalEndpoint).Port}");
    }

    /// <summary>A test server on the rivals' folder, at one address each time, so that the profile keeps one folder for it.</summary>
    private static GameServer Host(string folder, Uri address)
    {
        var settings = ServerSettings.Embedded(folder);
        settings.Listen = address.AbsoluteUri.TrimEnd('/');
        return GameServer.Start(settings).GetAwaiter().GetResult();
    }

    private static void Name()
    {
        const string name = "Sir Reginald";
        var backend = BackendHelper.Instance;
        backend.SetUserData(name, name, "", TransferCodeManager.GenerateTransferCode(name));
        backend.SetPlayerDetails();
    }

    private static void FillTheGoldStorage()
    {
        Array.ForEach(ReadyQuests, id => QuestManager.AddQuest(id));
        var stats = Stats.Instance;
        stats.IncreaseTargetGold(stats.MaxStorageGold - 100 - stats.TargetGold);
    }

    private static void LearnTheCampaignBattle(Playthrough game, RoadWitness witness)
    {
        RoadCommand.Greet(game, witness);
        game.OpenHub("HUB_CAMPAIGN");
        game.Wait(1f);
        RoadCommand.CloseTip(game, witness);
        game.Click("HUB_START_CAMPAIGN");
        game.WaitForScene(Hub.BattleScene);
        game.HearConversation();
        game.WaitForHand();
        game.Shot("battle-begun");
        RoadCommand.Fight(game, witness, "campaign stage");
        game.Shot("result-panel", settle: 1f);
    }

    private static void LearnTheRaid(Playthrough game, RoadWitness witness)
    {
        RoadCommand.Greet(game, witness);
        game.OpenHub("HUB_ARENA");
        game.Wait(1f);
        RoadCommand.CloseTip(game, witness);
        game.Click("HUB_START_RAID");
        game.WaitForScene("RaidPreview");
        game.Shot("raid-preview", settle: 2f);
        game.Click("PREVIEW_RAID");
        game.WaitForScene(Hub.BattleScene);
        RoadCommand.Fight(game, witness, "raid");
        game.Shot("raid-result", settle: 1f);
        game.ReturnHome();
        game.Wait(2f);
    }

    /// <summary>A building in view is upgraded; then the tray is opened and each of its ways taken, and each panel closed.</summary>
    private static void LearnTheTray(Playthrough game, RoadWitness witness)
    {
        RoadCommand.Greet(game, witness);
        Landmarks.UpgradeRoad(game).ToList();
        game.Click("StartUpgrade");
        game.Wait(1.5f);
        game.Shot("site", settle: 1f);

        // The timers over the sites go after a few seconds; a double click on their switch keeps them up for good.
        game.Wait(4f);
        game.Shot("site-later");
        game.DoubleClick(GuiManager.Instance.ConstructionButton.Name);
        game.Wait(1f);
        var tray = Scene.All<BuildGUIController>().Single().Menu.Tray;
        game.Click("HUD_BUILD");
        game.WaitUntil(() => tray.ActiveInScene, what: "the Build tray");
        game.Wait(0.8f);
        game.Shot("tray");
        foreach (var way in tray.Tree().OfType<Button>().Select(button => button.Name).ToList())
        {
            if (!tray.ActiveInScene)
            {
                game.Click("HUD_BUILD");
                game.WaitUntil(() => tray.ActiveInScene, what: "the Build tray");
                game.Wait(0.8f);
            }

            game.Click(way);
            game.Wait(1.2f);
            game.Shot($"tray-{way}");
            for (var closes = 0; GuiManager.Instance.IsPanelActive() && closes < 4; closes++)
            {
                game.Press(Key.Escape);
                game.Wait(0.8f);
            }
        }

        game.Wait(1f);
    }

    /// <summary>Both ready quests are collected in the book, the second into a storage that the first has filled; then it is closed.</summary>
    private static void LearnTheBook(Playthrough game, RoadWitness witness)
    {
        RoadCommand.Greet(game, witness);
        game.Click("HUD_QUESTS");
        game.Wait(1.5f);
        RoadCommand.CloseTip(game, witness);
        game.Shot("book", settle: 1f);
        foreach (var id in ReadyQuests)
        {
            game.WaitUntil(() => QuestManager.IsQuestReadyToCollect(id), what: $"{id} to be ready");
            game.Click(id + "/QUEST_COLLECT");
            game.Wait(1.5f);
            game.Shot($"collected-{id}", settle: 1f);
        }

        game.Press(Key.Escape);
        game.Wait(3f);
        game.Shot("book-closed");
    }

    /// <summary>Only a kingdom whose owner has been away for a while can be raided.</summary>
    private sealed class Yesterday : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(-1);
    }
}
