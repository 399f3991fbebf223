/*
 * Camera behaviour is checked here through simulated fingers, pointer and game time. Tests that
 * need the kingdom start a Playthrough in the base and work with CameraHub, while the cinematic
 * cameras and the drag rig are built alone in a bare TestWorld. Each test owns its world and
 * disposes of it at the end. Input is reported first and the world stepped afterwards, because the
 * cameras react during a step.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Cameras.Rigs;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Journeys;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class CameraTests
{
    [Fact]
    public void ATwistThroughHalfATurnDoesNotJerkTheView()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var yaws = new List<float>();
        // The two fingers turn about the screen's centre from 170 to 190 degrees in eleven
        // samples. The path crosses 180, where a signed angle flips from +180 to -180 and a plain
        // difference would give a turn of almost a full circle.
        for (var angle = 170f; angle <= 190f; angle += 2f)
        {
            var reach = new Vector2(100f, 0f).Rotate(angle);
            var phase = angle == 170f ? TouchPhase.Began : TouchPhase.Moved;
            game.World.Input.ReportFinger(1, phase, Screen.Size / 2f - reach);
            game.World.Input.ReportFinger(2, phase, Screen.Size / 2f + reach);
            game.Step(6);
            yaws.Add(CameraHub.Instance.destRotationYaw);
        }

        // Eleven yaws give ten neighbouring pairs. Each twist of 2 degrees must turn the view
        // forward, by no more than 6.
        Assert.All(yaws.Zip(yaws.Skip(1)), step => Assert.InRange(step.Second - step.First, 0.1f, 6f));
    }

    [Fact]
    public void OnAWalkWithAVillagerTheBuildingsInTheWayFadeAndComeBack()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var hub = CameraHub.Instance;
        game.WaitUntil(() => hub.InFollowCharacterIdleMode(), seconds: 60f);
        game.Step();
        Assert.True(hub.rayTarget!.isActive);

        // A second sight line of its own, from above down through a building of the kingdom, and then clear of it.
        var building = Scene.All<BuildingSelector>().First(selector => !selector.bIsHiddenForUpgrading && selector.Node.GetInTree<BuildingCollider>() is not null);
        var eye = Scene.Add(new Node { Position = building.Node.Position + new Vector3(0f, 40f, 0f) });
        var sight = new RayTarget { cameraTransform = eye, isActive = true };
        var target = Scene.Add(new Node { sight });
        target.Position = building.Node.Position + new Vector3(0f, 1f, 0f);
        game.Step(3);
        Assert.True(building.isFading);

        // With the target now above the eye, the line points up and away from the building, which
        // must come back within one step.
        target.Position = eye.Position + new Vector3(0f, 10f, 0f);
        game.Step();
        Assert.False(building.isFading);

        // A touch ends the walk, and with it the hub's own sight line; nothing may be left faded.
        game.Grab(Screen.Size / 2f);
        game.Release();
        game.Step(2);
        Assert.False(hub.rayTarget.isActive);
        Assert.DoesNotContain(Scene.All<BuildingSelector>(), selector => selector.isFading);
    }

    [Fact]
    public void TheBeautyCamerasSkipNoneAndAnEmptyListDoesNothing()
    {
        using var game = new TestWorld();
        var cams = game.Add(new CinematicCams { _tapPanel = new Node().Hidden() });
        cams.ToggleCinematicCam();
        Assert.False(cams._active);

        cams._beautyCams.AddRange(Enumerable.Range(0, 3).Select(_ => Scene.Add(new Node().Hidden())));
        cams.ToggleCinematicCam();
        // The samples fall at 0, 4.25, 8.5 and 12.75 seconds, so the last one proves the return to
        // the first camera. FindIndex gives -1 if none is active, which would fail as well.
        foreach (var expected in new[] { 0, 1, 2, 0 })
        {
            Assert.Equal(expected, cams._beautyCams.FindIndex(camera => camera.Active));
            game.Run(4.25f);
        }
    }

    [Fact]
    public void TheDragRigKeepsTheGroundUnderTheFinger()
    {
        using var game = new TestWorld();
        var camera = new Camera();
        var rig = new CameraDragRotate(camera);
        Scene.Add(new Node { rig, new InputManager(), new Node { camera, new CameraPitchZoom(rig) }.At(0f, 50f, -60f) }.At(64f, 0f, 64f));
        game.World.Input.MoveMouse(new Vector2(600f, 300f));
        game.World.Input.PressButton();
        // The press is given a few steps at X 600 so that the drag has begun before the pointer
        // moves.
        game.Step(5);
        Vector3 Move(float x)
        {
            game.World.Input.MoveMouse(new Vector2(x, 300f));
            game.Step();
            return camera.ScreenToRay(Input.Pointer).AtHeight(0f)!.Value;
        }

        // Arguments are evaluated from left to right, so the pointer goes to 610 and then 700. The
        // ground point under it must be the same after both moves.
        Near.Equal(Move(610f), Move(700f), 0.01f);
        // The rig started at X 64; this shows that it really travelled.
        Assert.True(rig.Node.Position.X < 60f);
    }
}
