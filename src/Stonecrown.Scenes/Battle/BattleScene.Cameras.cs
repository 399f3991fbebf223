/*
 * Builds the battle's cameras and its music player. Cameras makes the main rig, whose shaker is
 * shared with the match, and adds the cinematic cameras beside it. Those start hidden, along with
 * the canvas that leads back from them, and CinematicCams holds the references needed to show
 * them. Music stands apart, with its own sound source and network link on one node.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>"ZoomIn" pushes the battle camera in over the lane for a look at the fighting, then eases back to where it stood.</summary>
    private static readonly AnimationGraph Zooming = new AnimationGraph()
        .State("Rest", Clip.Rest)
        .State("ZoomIn", Clip.Once(4f).Move("", (0f, 0f, 0f, 0f), (1.2f, 0f, -4f, 52f, Ease.Smooth), (2.8f, 0f, -4f, 52f), (4f, 0f, 0f, 0f, Ease.Smooth)))
        .Then("ZoomIn", "Rest");

    private static IEnumerable<Node> Cameras(PVPGameManager match)
    {
        // The same shaker is given to the hub and to the match, so a shake asked for by either
        // moves the one camera. The zoom animator starts disabled and leaves the camera alone
        // until something enables it.
        var hub = new PVPCameraHub
        {
            mainCamera = new Camera { Far = 900f },
            mainCameraShakerCmp = match.m_CameraShakerCmp = new CameraShake(),
            mainCameraAnimator = new Animator(Zooming) { Enabled = false },
            targetLookAt = new Node("CameraLookAtTarget"),
            maxDistance = 140f,
            movementPanScale = 6f,
        };
        // The listener sits 70 units along the rig's own z axis, so sounds are heard from a point
        // out over the field and not from the camera itself. As a child of the rig it follows when
        // the camera moves.
        var eye = new Node("RenderCameraMainHub")
        {
            hub.mainCamera,
            new Node("Shaker") { hub.mainCameraShakerCmp },
            new Node("Zoom") { hub.mainCameraAnimator },
            new Node("AudioListener") { new SoundListener() }.At(0f, 0f, 70f),
        };
        // The cinematic cameras carry this tag as well, but they start hidden, so at first this is
        // the only main camera showing.
        eye.Tag = Camera.MainTag;
        return [new Node("PVPCameraHub") { hub, new PVPInputManager(), new ChangeQuality(), eye, hub.targetLookAt }, CinematicCameras()];
    }

    private static Node CinematicCameras()
    {
        var cinema = new CinematicCams();
        // The whole screen is the way back: the button fills the canvas, gives no feedback and
        // also answers the escape key. Its text is only a hint.
        var wayBack = new Button(cinema.StopCinimatic) { new Text("BATTLE_CINEMATIC_RETURN", Theme.Number).Anchored(Anchor.Top, y: -130f) };
        (wayBack.Anchor, wayBack.ShowsFeedback, wayBack.AnswersEscape) = (Anchor.Fill, false, true);
        var snapshot = new IconButton("Share", Theme.Blue, cinema.SocialScreenshot).Anchored(Anchor.Left, 28f).Named("CinematicSnapshot");
        // This canvas sorts one below the HUD. It starts hidden, because its button would
        // otherwise take the clicks meant for the battle.
        cinema._tapPanel = new Canvas(SortOrders.Hud - 1) { wayBack.Named("LeaveCinematic"), snapshot }.Hidden();

        // The fourth watches the right-hand wall, and comes first while that is under siege. The sixth stands low before the
        // enemy's gate, where a lesson watches the dragon's breath bring down a siege tower.
        cinema._beautyCams.AddRange(
        [
            BeautyCamera(new(30f, 16f, 30f), new(62f, 2f, 62f)),
            BeautyCamera(new(64f, 13f, 26f), new(64f, 2f, 60f)),
            BeautyCamera(new(66f, 15f, 34f), new(28f, 6f, 62f)),
            BeautyCamera(new(62f, 15f, 34f), new(100f, 6f, 62f)),
            BeautyCamera(new(44f, 20f, 92f), new(64f, 2f, 62f)),
            BeautyCamera(new(76f, 8f, 40f), new(96f, 3f, 58f)),
        ]);
        return new Node("CinematicCameras") { cinema, cinema._tapPanel, cinema._beautyCams };
    }

    /// <summary>
    /// The camera is turned along the line from its place to its target. From (30, 16, 30) to (62,
    /// 2, 62) that is (32, -14, 32), a view slanting down across the lane. The two points must
    /// differ, or there is no direction to face.
    /// </summary>
    private static Node BeautyCamera(Vector3 from, Vector3 at) =>
        new Node("BeautyCamera") { LocalPosition = from, LocalRotation = Quaternion.Facing(at - from), Tag = Camera.MainTag }
            .With(new Camera { Far = 900f }).Hidden();

    private static Node Music()
    {
        // The tracks keep the order of the names, so index 0 is the tutorial, 1 the battle and 2
        // the ending. Add new tracks at the end to leave those numbers alone.
        var music = new MusicManager
        {
            m_Tracks = [.. new[] { "Music/Tutorial", "Music/Battle", "Music/Ending" }.Select(Content.Load<Sound>)],
            m_AudioPlayback = new SoundSource { IgnoresListenerVolume = true },
        };
        // The sound source is set in a field of the manager and also added here, as the field
        // alone would not put it in the tree.
        return new Node("MusicManager") { new NetworkLink(MusicLink), music.m_AudioPlayback, music };
    }
}
