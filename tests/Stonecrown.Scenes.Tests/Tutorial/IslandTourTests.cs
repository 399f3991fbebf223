/*
 * Covers the camera tour shown on a first visit to an island. Each test starts a base at level 3
 * and calls Setup with an island's number, which picks the flight, the name and the builder's and
 * mage's close-ups. The tour then moves through its scenes by index, either by clicks on its
 * continue button or by direct calls, and the tests read that index, the cameras and the texts.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class IslandTourTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    private static IslandFirstVisitCameraManager Tour => IslandFirstVisitCameraManager.Instance;

    /// <summary>
    /// The close-up index is the island's number less one: island 3 flies the ice path and takes
    /// entry 2 of the position and rotation lists.
    /// </summary>
    [Theory]
    [InlineData(1, "IslandIntro_Desert", "AREANAME_DESERT", 0)]
    [InlineData(2, "IslandIntro_Jungle", "AREANAME_TROPICAL", 1)]
    [InlineData(3, "IslandIntro_Ice", "AREANAME_ICE", 2)]
    [InlineData(4, "IslandIntro_Craggy", "AREANAME_CRAGGY", 3)]
    public void EachIslandFliesItsOwnPathWithItsOwnCloseUps(int island, string flight, string name, int closeUp)
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        Tour.Setup(island);

        Assert.Equal((flight, name, 1), (Tour.m_cameraAnimString, Tour.m_islandMessageName, Tour.m_curIdx));
        Assert.Equal(flight, Tour.m_mainCameraAnimator.State);
        Assert.Equal(Tour.m_BuilderCharacterPositions[closeUp], Tour.m_builderCam.Position);
        Assert.Equal(Tour.m_MageCharacterPositions[closeUp], Tour.m_mageCam.Position);
        // The angle may differ by one degree, while the positions must match exactly.
        Assert.Equal(Tour.m_BuilderCharacterRotations[closeUp], Tour.m_builderCam.Angles.Y, 1f);
        Assert.True(Tour.m_UI.Active);
    }

    [Fact]
    public void AnUnknownIslandKeepsTheLastFlightAndCloseUps()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        Tour.Setup(3);
        var (builder, mage) = (Tour.m_builderCam.Position, Tour.m_mageCam.Position);
        // No flight belongs to 7, so the tour goes to Idle, and the flight, name and close-ups
        // chosen for island 3 stay as they were.
        Tour.Setup(7);
        Assert.Equal((IslandFirstVisitCameraManager.eCurrentScene.Idle, "IslandIntro_Ice", "AREANAME_ICE"), (Tour.m_CurrentScene, Tour.m_cameraAnimString, Tour.m_islandMessageName));
        Assert.Equal((builder, mage), (Tour.m_builderCam.Position, Tour.m_mageCam.Position));
    }

    [Fact]
    public void AClickDuringTheFlightGoesStraightToBramAndTheTourEndsWithTheNewsInThePlayersWords()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        Tour.Setup(2);
        _game.Wait(1f);
        _game.Click("IslandContinue");
        // The click moves the tour from index 1 to 2 and ends its automatic running, so from here
        // each scene waits for a click.
        Assert.Equal((2, false), (Tour.m_curIdx, Tour.m_automated));
        _game.Wait(1f);
        _game.See(TextManager.GetText("BUILDER_ISLANDINTRO_JUNGLE"));
        Assert.Equal(TextManager.GetText("ONBOARDING_BUILDERNAME"), Tour.m_textCharacterName.Text);

        _game.Click("IslandContinue");
        _game.Wait(1f);
        _game.See(TextManager.GetText("MAGE_ISLANDINTRO_JUNGLE"));
        // The third click comes after the mage's words and closes the tour.
        _game.Click("IslandContinue");
        _game.Wait(1f);
        Assert.False(Tour.m_UI.Active);
        _game.See(TextManager.Format("AREAEXPEDITION_COMPLETE", TextManager.GetText("AREANAME_TROPICAL")));
        // The view must be handed back to the base's own camera, or the player would be left
        // looking through the tour's.
        Assert.Same(Camera.Main, CameraHub.Instance.mainCamera);
    }

    [Fact]
    public void AClickWhileTheScreenIsBlackIsLost()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        Tour.Setup(1);
        // The change already sets the index to 2 while the screen fades. NextScene during that
        // fade must leave it at 2; a click that counted would make it 3 and skip a scene unseen.
        Tour.ChangeScene(2);
        _game.Step(3);
        Assert.True(Tour.m_isfading);
        Tour.NextScene();
        Assert.Equal(2, Tour.m_curIdx);
    }
}
