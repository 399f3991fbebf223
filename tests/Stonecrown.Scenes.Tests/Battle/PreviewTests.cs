/*
 * Opens other players' kingdoms in the raid scene and checks what odd, damaged or unreachable
 * saves lead to. Preview hands a save over through the fields of TransitionManager, changes scene
 * and waits, after which the results are read from TransitionManager and SaveDataExplorer. The
 * leaderboard test instead stops and starts the server around its requests, so that each fails at
 * a chosen point.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class PreviewTests : IDisposable
{
    private readonly Playthrough _game = new();

    private static TransitionManager Transition => TransitionManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnOddSaveGivesASoundTarget()
    {
        // The player's own 20 stars differ from the 0 in the save, so RaidStars shows whose number
        // was used.
        _game.StartInBase(new KingdomSetup().With("CurrentStars", 20));
        var kingdom = new KingdomSetup().With("SelectedDefenseUnits", "4,-1,99,5").With("CurBattleUnitUpgradeLevel", "0,0,0,0,7")
            .With("DragonSkinIdx", 500).With("CurrentStars", 0).With("Experience", 1999);
        foreach (var row in BuildingDataManager.itemList)
        {
            // Spreads one building of each row over a grid nine columns wide. ID 10, for example,
            // gets column 1 and row 1, which is 30 and 26.
            kingdom.With(row.Kind, 0, 20f + row.ID % 9 * 10f, 20f + row.ID / 9 * 6f);
        }

        (Transition.UnitValues, Transition.previewIdx) = ([1, 2, 3, 4, 5, 6], 7);
        // The old unit values and the index 7 are left in place on purpose: Preview supplies one
        // save, so 7 points past its end, and the target must still come out as "rival".
        Preview(kingdom.Build().Pack());

        Assert.Equal([4, -1, -1, -1, -1, -1], Transition.UnitValues);
        // Levels are looked up by unit number: unit 4 takes the 7 at index 4 of the saved list,
        // and empty slots get 0.
        Assert.Equal([7, 0, 0, 0, 0, 0], Transition.UnitLevels);
        Assert.Equal(("rival", 0, 0), (Transition.RaidUserID, Transition.RaidStars, Transition.raidBattleDragonIdx));
        Assert.Equal("1", SaveDataExplorer.Instance._playerTrophies.Text);
    }

    [Fact]
    public void ADamagedSaveShowsTheDefaultKingdom()
    {
        _game.StartInBase();

        Preview("not a save");

        Assert.Contains(_game.Log.Lines, line => line.Contains("No preview save loaded, showing default instead"));
        Assert.NotEmpty(SaveDataExplorer.Instance._harvestableParent.Children);
    }

    [Fact]
    public void TheBoardsTabsWorkAgainAfterAFailedRequest()
    {
        _game.StartAs("Aldric", new KingdomSetup().With("CurrentStars", 2));
        // With the server down, opening the boards makes the first request fail. It has to be up
        // again before the scores are asked for a second time.
        _game.Server.Stop();
        var boards = _game.OpenBoards();
        _game.Server.Start();

        // This time the list arrives, and the request for its players' saves fails.
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, (Protocol.Scores.ScoreRecord[] _, string _) => _game.Server.Stop());
        boards.UpdateAroundScores();

        // Ends only if the failed request clears isLoading. The row then stays visible without its
        // preview button, as there is no save to show.
        _game.WaitUntil(() => !boards.isLoading);
        Assert.Equal((true, false), (boards.m_TrophyListObjects[0].Node.Active, boards.m_TrophyListObjects[0].m_previewIslandBtn.Active));
    }

    /// <summary>
    /// The four arrays run in parallel, with one index standing for one target, so they must have
    /// equal lengths. The wait after the scene change gives the kingdom time to appear before a
    /// test reads it.
    /// </summary>
    private void Preview(string save)
    {
        (Transition.previewRaidSaves, Transition.previewRaidIDs, Transition.previewRaidNames, Transition.previewRaidNumRaids) = ([save], ["rival"], ["Rival"], [0]);
        Transition.StartTransitionToScene(SaveDataExplorer.RaidScene);
        _game.WaitForScene(SaveDataExplorer.RaidScene);
        _game.Wait(3f);
    }
}
