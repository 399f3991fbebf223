using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;
using static Stonecrown.Journeys.OlderTutorialsJourney;

namespace Stonecrown.Journeys;

/// <summary>
/// The older lessons of the lair and of the decorations, each played to its end where its hand points, one of them left half
/// way, and the soldiers' battle watched as its camera pushes in. The player's profile is the same, byte for byte, after each.
/// </summary>
public sealed class OlderLairAndDecorationsJourney() : Journey("older-lair-decorations", "The older lessons of the second dragon and the post box, played from the debug panel.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        game.Wait(2f);
        var profile = Profile(game);

        Open(game, "DEBUG_OLDER_SCENE_MAIN04");
        game.PlayOlderRun("DEBUG_OLDER_SCENE_MAIN04");
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));

        Open(game, "DEBUG_OLDER_SCENE_MAIN07");
        game.PlayOlderRun("DEBUG_OLDER_SCENE_MAIN07");
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));

        // Left by Escape once the post box is on its way.
        Open(game, "DEBUG_OLDER_SCENE_MAIN07");
        game.PlayOlderRun("DEBUG_OLDER_SCENE_MAIN07-left", until: () => OnBoardingManager.Current?.m_ModeScene07 == OnBoardingManager.eOnBoardingStateScene07.PlacePostBoxState8);
        game.Shot("left-half-way", settle: 0.5f);
        game.Press(Key.Escape);
        game.Step(3);
        Assert.Null(game.World.Apart);
        Assert.Equal(profile, Profile(game));

        WatchTheCharge(game);
        Assert.Equal(profile, Profile(game));

        // Starting again writes the profile anew, so from here on it is the kingdom that must be as it was.
        var kingdom = Kingdom();
        game.Restart();
        Assert.Equal(kingdom, Kingdom());
    }

    /// <summary>The soldiers' battle: as they set off the camera pushes in over the lane, then stands back where it was.</summary>
    private static void WatchTheCharge(Playthrough game)
    {
        Open(game, "DEBUG_OLDER_BATTLE_1");
        var lesson = PVEOnBoardingManager.eOnBoardingBattleScene1.WaitForVictory;
        game.PlayOlderRun("DEBUG_OLDER_BATTLE_1", until: () => PVEOnBoardingManager.Current?.m_ModeBattle01 == lesson);
        var camera = Camera.Main!.Node;
        var lane = new Vector3(64f, 0f, 64f);
        var standing = Vector3.Distance(camera.Position, lane);
        game.Shot("charge-start", settle: 0.3f);
        game.Wait(1.2f);
        game.Shot("charge-zoomed", settle: 0.3f);
        Assert.True(Vector3.Distance(camera.Position, lane) < standing - 30f, "The camera pushes in over the lane.");
        game.Wait(3f);
        game.Shot("charge-back", settle: 0.3f);
        Assert.Equal(standing, Vector3.Distance(camera.Position, lane), 2f);
        game.Click("AbortRun");
        game.Step(3);
        Assert.Null(game.World.Apart);
    }
}
