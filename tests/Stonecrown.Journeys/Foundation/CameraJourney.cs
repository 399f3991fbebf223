/*
 * Works the base's camera with mouse input and compares the destinations that CameraHub steers
 * towards with its limits. The stages share one camera and one base, so each starts from what the
 * last one left: Pan returns to the starting place, and Select ends with nothing selected.
 * FollowAVillager has to come last, because it destroys the AIManager.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;
using Stonecrown.Testing;

namespace Stonecrown.Journeys;

public sealed class CameraJourney() : Journey("camera", "Pan, zoom, turn and tilt by mouse, select by a click, and go for a walk with a villager.")
{
    private static CameraHub Hub => CameraHub.Instance;

    private static Vector2 Middle => Screen.Size / 2f;

    public override void Play(Playthrough game)
    {
        game.StartInBase();
        game.Shot("start");
        Pan(game);
        ZoomTurnAndTilt(game);
        Select(game);
        FollowAVillager(game);
    }

    private static void Pan(Playthrough game)
    {
        var start = Hub.destPosition;
        // A drag that begins on a button of the interface must leave the camera where it was.
        game.Drag(game.Find("HUD_BATTLE").ScreenCentre, Middle);
        Assert.Equal(start, Hub.destPosition);

        // Takes the point of ground under the middle of the screen. After a drag of 200 pixels it
        // should have moved along with the mouse, give or take 40.
        var grabbed = Camera.Main!.ScreenToRay(Middle).AtHeight(0f)!.Value;
        game.Drag(Middle, Middle + new Vector2(200f, 0f));
        Assert.InRange(game.OnScreen(grabbed).X - Middle.X, 160f, 240f);

        // Another 1200 pixels in all, enough to push the camera against the edge of the area; the
        // exact comparison below shows that it stops there.
        for (var i = 0; i < 4; i++)
        {
            game.Drag(Middle, Middle + new Vector2(300f, 0f));
        }

        Assert.Equal(AreaManager.Instance.GetArea(0).MinBound.X, Hub.destPosition.X);
        // Undoes the long pan, so that the next stages have the base in view.
        Hub.CentreOnBuilding(start.AtHeight(0f));
        game.Wait(1f);
    }

    private static void ZoomTurnAndTilt(Playthrough game)
    {
        // Both turns of the wheel are large enough to reach the limit, nearest first and then
        // farthest.
        game.TurnWheel(Middle, 12f);
        Assert.Equal(Hub.minDistance, Hub.destDistance);
        game.Shot("near");
        game.TurnWheel(Middle, -25f);
        Assert.Equal(Hub.maxDistance, Hub.destDistance);

        var pitch = Hub.destRotationPitch;
        // A sideways drag should turn the camera and leave its tilt within one degree of what it
        // was.
        game.Drag(Middle, Middle - new Vector2(150f, 0f), button: MouseButton.Right);
        Assert.InRange(Hub.destRotationYaw, -60f, -20f);
        Assert.Equal(pitch, Hub.destRotationPitch, 1f);
        game.Drag(Middle, Middle + new Vector2(0f, 250f), button: MouseButton.Right);
        // The exact value shows that the tilt is held at its lower limit rather than following the
        // whole drag.
        Assert.Equal(10f, Hub.destRotationPitch);
        game.Shot("low");
        game.Drag(Middle, Middle - new Vector2(0f, 200f), button: MouseButton.Right);
        // None of the drags with the right button may have counted as a click on a building.
        Assert.False(Hub.isBuildingSelected);
    }

    private static void Select(Playthrough game)
    {
        var home = Stats.Instance.BuildingsList.First(building => building.BuildingType == eBuilding.BuildersHome).Node;
        // Shifts the click by nought to five frames, to try different moments between physics
        // steps.
        for (var frames = 0; frames < 6; frames++)
        {
            // An instant click must count wherever it falls between two physics steps.
            game.Step(frames);
            game.Click(home.Position + Vector3.Up);
            Assert.True(Hub.isBuildingSelected && game.Shows("SelectionBar"));
            game.Wait(1f);
            // Bare ground, 14 away from the house on both axes, where a click drops the selection.
            game.Click(home.Position + new Vector3(14f, 0f, 14f));
            Assert.False(Hub.isBuildingSelected);
        }
    }

    private static void FollowAVillager(Playthrough game)
    {
        // Kept so that leaving the walk can be checked: a click must bring the camera back to
        // within 0.05 of this place.
        var view = Camera.Main!.Node.Position;
        game.Click("HUD_MENU");
        game.Click("HUD_FOLLOW");
        game.Shot("following", settle: 2f);
        Assert.True(Hub.InFollowCharacterIdleMode() && !game.Shows("HUD_BATTLE"));
        game.ClickAt(Middle);
        Near.Equal(view, Camera.Main.Node.Position, 0.05f);
        Assert.True(game.Shows("HUD_BATTLE"));

        // Takes away the manager of the villagers and then asks for the walk directly, without the
        // menu.
        AIManager.Instance.Node.DestroyNow();
        Hub.ActiveShouldCam();
        game.Wait(0.1f);
        Assert.True(game.Shows("HUD_BATTLE"), "With nobody to follow, the interface must come back.");
    }
}
