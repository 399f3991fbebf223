using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

/// <summary>
/// The first two older kingdom lessons, played from the debug panel to the end of their battles: the welcome with its name panel,
/// the welcome of a ruler who already has a name, and the siege tower bought and taken into the force. One is left half way.
/// The player's profile is the same, byte for byte, after each and after a restart.
/// </summary>
public sealed class OlderScenesOneTwoJourney() : Journey("older-scenes-one-two", "The first two older kingdom lessons, in worlds apart.")
{
    private static readonly string[] Runs = ["DEBUG_OLDER_SCENE_MAIN01", "DEBUG_OLDER_SCENE_MAIN01_NAMED", "DEBUG_OLDER_SCENE_MAIN02"];

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = OlderTutorialsJourney.Profile(game);
        foreach (var run in Runs)
        {
            OlderTutorialsJourney.Open(game, run);
            game.Shot($"{run}-arrival");
            game.PlayOlderRun(run);
            Assert.Null(game.World.Apart);
            Assert.Equal(profile, OlderTutorialsJourney.Profile(game));
        }

        // Left half way, with the siege tower paid for but not yet in the force.
        OlderTutorialsJourney.Open(game, "DEBUG_OLDER_SCENE_MAIN02");
        game.PlayOlderRun("aborted", until: () => OnBoardingManager.Current?.m_ModeScene02 == OnBoardingManager.eOnBoardingStateScene02.FocusBattleForceState8);
        game.Shot("aborting", settle: 0.5f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, OlderTutorialsJourney.Profile(game));
        var kingdom = (Stats.Instance.OnBoardingState, string.Join(",", Stats.Instance.UnitBought), string.Join(",", Stats.Instance.MaxBattleUnits));
        game.Restart();
        Assert.Equal(kingdom, (Stats.Instance.OnBoardingState, string.Join(",", Stats.Instance.UnitBought), string.Join(",", Stats.Instance.MaxBattleUnits)));
    }
}
