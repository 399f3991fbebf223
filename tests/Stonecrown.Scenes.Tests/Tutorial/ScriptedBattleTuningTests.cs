/*
 * Plays the first battle and the dragon battle once per seed and reports the seeds that went wrong
 * together. Each test hands a callback to Failures, which runs it through Fault in a fresh game;
 * the callback returns null when the story held and a short reason when it did not. Exceptions
 * become reasons too, so one broken run does not hide the others.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

/// <summary>
/// Wherever a new player drops the cards, the scripted battles must tell their story: seeded runs with random drops on the
/// player's half, each in a game of its own. A failure names the seed and what was on the field.
/// </summary>
public sealed class ScriptedBattleTuningTests
{
    /// <summary>
    /// Seeds run from 1 up to and including this number, so raising it keeps the earlier runs as
    /// they were.
    /// </summary>
    public const int Runs = 40;

    [Fact]
    public void TheFirstBattleIsWonWhereverTheCardsFall() => AllHold(Failures((seed, game) =>
    {
        game.StartFirstBattle();
        game.PlayFirstBattle(new Dice(seed));
        var match = PVPGameManager.Instance;
        return match.WonPlayerID == match.m_Player0ID ? null : "the player lost";
    }));

    [Fact]
    public void TheDragonBattleTellsItsStoryWhereverTheCardsFall() => AllHold(Failures((seed, game) =>
    {
        game.StartDragonBattle();
        // Watching starts before the first card is played, so that the whole battle is covered.
        var story = DragonStory.Watch();
        game.PlayDragonBattle(new Dice(seed));
        return story.Fault;
    }));

    private static void AllHold(List<string> failures) => Assert.True(failures.Count == 0, string.Join("\n", failures));

    private static List<string> Failures(Func<int, Playthrough, string?> run) =>
        [.. Enumerable.Range(1, Runs).Select(seed => (seed, fault: Fault(run, seed))).Where(result => result.fault is not null)
            .Select(result => $"seed {result.seed}: {result.fault}")];

    private static string? Fault(Func<int, Playthrough, string?> run, int seed)
    {
        using var game = new Playthrough { Seed = seed };
        try
        {
            game.StartInBase();
            return run(seed, game);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The text is built before the using statement disposes of the game, so Field can
            // still read the match.
            return $"{exception.Message.Split('\n')[0]} {Field()}";
        }
    }

    private static string Field()
    {
        // A run can fail before a battle exists, for instance in StartInBase; there is no field to
        // describe then.
        if (PVPGameManager.Current is not { } match || PVEOnBoardingManager.Current is not { } director)
        {
            return "";
        }

        var units = match.m_ActiveBattleUnits.Where(unit => !unit.IsDestroyed)
            .Select(unit => $"{unit.m_PlayerID}:{unit.m_BattleUnitType}@{unit.Node.Position.X:F0},{unit.Node.Position.Z:F0}:{unit.m_Health:F0}");
        return $"at {director.m_ModeBattleDragon}, walls {match.m_Players[0]!.currentHealth:F0}/{match.m_Players[1]!.currentHealth:F0}: {string.Join(" ", units)}";
    }
}
