using System.Diagnostics;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;
using Stonecrown.Server;
using Stonecrown.Testing;
using Stonecrown.Workbench.Plug;
using Stonecrown.Workbench.Road;

namespace Stonecrown.Workbench.Tour;

/// <summary>One scene's day: the kingdom as its profile was left, the acts learnt on a copy of it, and what the real game must show after them.</summary>
internal sealed class TourDay(TourScene scene, (int Width, int Height) size, string? shots)
{
    /// <summary>The gold that the storage holds at most, and the gold and mana in the purse, as the profile was left.</summary>
    private (int MostGold, int Gold, int Mana) _left;

    /// <summary>Runs the scene's own preparation in the loaded kingdom, and notes the purse that it leaves.</summary>
    public void Settled(TourScene prepared)
    {
        prepared.Settle();
        var stats = Stats.Instance;
        _left = (stats.MaxStorageGold, (int)stats.TargetGold, (int)stats.TargetMana);
    }

    /// <summary>Plays the scene without a window on a copy of the profile, with a server of its own over a copy of the data.</summary>
    /// <param name="rivals">The test server's data folder, or null when the game plays on its built-in server.</param>
    public List<RoadStep> Learn(string profile, string? rivals)
    {
        var copy = Directory.CreateTempSubdirectory($"stonecrown-tour-learnt-{scene.Name}-").FullName;
        try
        {
            CopyFolder(profile, copy);
            var saves = Directory.GetDirectories(copy).Where(folder => File.Exists(Path.Combine(folder, "preferences.json")))
                .OrderBy(folder => rivals is not null && Path.GetFileName(folder) == "solo").First();
            var clock = new TestClock();
            clock.Advance(DateTime.UtcNow - clock.GetUtcNow().UtcDateTime);
            using var server = GameServer.StartEmbedded(Path.Combine(copy, rivals is null ? "server" : Path.GetFileName(rivals)), clock).GetAwaiter().GetResult();
            Playthrough? played = null;
            using var witness = new RoadWitness(size, () => played!.Clock.GetUtcNow().UtcDateTime, shots) { IsFree = true };
            using var game = played = new Playthrough(witness, new Vector2(size.Width, size.Height))
            {
                Witness = witness,
                Clock = clock,
                ServerAddress = server.Address,
                Device = new TestDevice(saves),
            };
            game.Start();
            game.WaitForScene(Playthrough.BaseScene);
            scene.Learn(game, witness);
            return witness.Steps;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// After the acts: a last picture, nothing logged as an error, and a clean end on the quit notice. The quest book must have
    /// filled the gold storage to the brim, and no further, with the mana of both quests beside it.
    /// </summary>
    public List<string> Judge(RealGame game, string profile)
    {
        List<string> faults = [];

        // A scene that ends in a battle ends once the player is home from it.
        var waited = Stopwatch.StartNew();
        while (!IsHome(game) && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasEnded)
        {
            Thread.Sleep(250);
        }

        if (!IsHome(game))
        {
            faults.Add("the game never came back to the kingdom");
        }

        Thread.Sleep(2000);
        TourCommand.Photograph(game, shots, "end");
        if (scene.Name == "quests")
        {
            if (!game.SaveByLosingFocus(Path.Combine(profile, "solo", "preferences.json"), TimeSpan.FromSeconds(10)))
            {
                faults.Add("the game did not save when it lost the focus");
            }
            else if (KingdomOnDisk.Read(profile).Local is { } save)
            {
                var standing = Kingdom.Of(save).Standing;
                var expected = (Gold: _left.MostGold, Mana: _left.Mana + 4);
                if ((standing["Gold"], standing["Mana"]) != expected)
                {
                    faults.Add($"after the book closed the save holds {standing["Gold"]} gold and {standing["Mana"]} mana, not {expected.Gold} and {expected.Mana} (it was {_left.Gold} of {_left.MostGold} gold)");
                }

                Console.WriteLine($"quests: the save holds {standing["Gold"]} of {_left.MostGold} gold and {standing["Mana"]} mana, from {_left.Gold} and {_left.Mana}");
            }
        }

        faults.AddRange(game.LogLines().Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).Select(line => $"the game logged {line}"));
        faults.AddRange(game.Printed.Select(line => $"the game printed {line}"));
        if (game.Terminate(TimeSpan.FromSeconds(60)) is not 0)
        {
            faults.Add("the game did not end cleanly on the quit notice");
        }

        return faults;
    }

    /// <summary>The last scene that the log tells of is the kingdom, read past what a kept timeline adds to each line.</summary>
    private static bool IsHome(RealGame game) =>
        game.LogLines().LastOrDefault(line => line.Contains("Showing ", StringComparison.Ordinal)) is { } shown
        && RealGame.Said(shown).EndsWith("Showing Game_Demo", StringComparison.Ordinal);

    /// <summary>Saves, credentials and servers' data, but no draft, log or mark of a game still running.</summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from).Where(file => !file.EndsWith(".draft", StringComparison.Ordinal) && Path.GetFileName(file) is not ("in-use" or RealGame.LogName)))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
