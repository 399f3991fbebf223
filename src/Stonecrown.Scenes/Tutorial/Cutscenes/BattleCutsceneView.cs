using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

/// <summary>
/// The tutorial battles' cutscenes: the captain in close-up and on the field, the flights over it, the dragon that comes for its
/// egg, the fader, the speech and the tooltip panel. It is all hidden until a first run's battle switches it on.
/// </summary>
internal static partial class BattleCutsceneView
{
    private const int CutsceneDepth = 2;

    public static IEnumerable<Node> Build(PVPGameManager match)
    {
        var cutscene = new PVPOnboardingCameraManager
        {
            m_cameraFlights = Flights,
            m_officerPosition2 = SecondOfficerPlace,
            m_officerCamPosition2 = SecondCloseUpCamera,
        };
        var rig = Rig(cutscene);
        var root = new Node("PVPOnboardingCameraManager")
        {
            cutscene,
            rig,
            CloseUp(cutscene),
            FarOfficer(cutscene),
            ArrivingDragon(cutscene),
            (cutscene.m_dragonEgg = DragonFigures.Build(DragonAge.Egg).At(EggPlace.X, 0f, EggPlace.Z, yaw: -30f).Named("DragonEgg")),
            Screen(cutscene),
            Tooltip(cutscene),
        }.Hidden();
        // A first run's battle switches the whole cutscene on as it is made; placement only puts the flying camera away.
        (match.m_OnBoardingCamera, match.m_OnboardingCamera) = (root, rig);
        return [root];
    }

    private static Camera Lens(float fieldOfView = 40f) => new() { Depth = CutsceneDepth, FieldOfView = fieldOfView, Far = 900f };

    /// <summary>The camera shakes about the flying node, so the flight and the tremor never fight.</summary>
    private static Node Rig(PVPOnboardingCameraManager cutscene)
    {
        var (path, seconds) = Flights["Battle_Cam01"];
        var eye = new Node("Lens") { (cutscene.m_camShake = new CameraShake()), Lens() };
        eye.Tag = Camera.MainTag;
        return new Node("BattleCameraRig") { (cutscene.m_mainCameraAnimator = new CameraFlight(path, seconds)), eye }.Hidden();
    }

    /// <summary>The captain on his own bit of grass behind the wall, with the field over his shoulder.</summary>
    private static Node CloseUp(PVPOnboardingCameraManager cutscene)
    {
        var officer = Speakers.Build(Speaker.Officer).Named("OfficerCloseUp");
        (cutscene.m_officerCloseUp, cutscene.m_officerAnimatorClose) = (officer, officer.Require<Animator>());
        var camera = new Node("OfficerCamera") { LocalPosition = CloseUpCamera, LocalRotation = Quaternion.Facing(CloseUpLook - CloseUpCamera) }.With(Lens(32f));
        camera.Tag = Camera.MainTag;
        cutscene.m_officerCamObj = camera.Hidden();
        return new Node("OfficerSet") { officer, camera }.At(OfficerSet.X, 0f, OfficerSet.Z, yaw: OfficerSetYaw);
    }

    private static Node FarOfficer(PVPOnboardingCameraManager cutscene)
    {
        var officer = Speakers.Build(Speaker.Officer).Named("OfficerFarOut");
        (cutscene.m_officerFarOut, cutscene.m_officerAnimatorFar) = (officer, officer.Require<Animator>());
        return new Node("OfficerPost") { officer }.At(OfficerPost.X, 0f, OfficerPost.Z, yaw: 90f);
    }
}
