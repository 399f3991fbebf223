using System.Collections.Frozen;
using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Behaviours.Presentation;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

// Where everything stands on the field, how the cameras fly over it, and how the dragon comes down.
internal static partial class BattleCutsceneView
{
    private const float OfficerSetYaw = 90f;
    private const int DragonSkin = 8;
    private const string Stomp = "Stomp";

    /// <summary>Behind the player's wall, where the close-up has the field over the captain's shoulder.</summary>
    private static readonly Vector3 OfficerSet = new(33f, 0f, 47f);

    /// <summary>In the close-up set's own space: the captain stands at its origin and faces the camera.</summary>
    private static readonly Vector3 CloseUpCamera = new(1.9f, 2.7f, 9.6f), CloseUpLook = new(-0.9f, 2.35f, 0f);

    /// <summary>For the dragon battle the captain steps aside, so the same close-up looks fresh.</summary>
    private static readonly Vector3 SecondOfficerPlace = new(-3f, 0f, 0f), SecondCloseUpCamera = new(-2f, 2.8f, 10f);

    /// <summary>In front of the player's wall, where the flights over the field pass him.</summary>
    private static readonly Vector3 OfficerPost = new(31f, 0f, 54f);

    /// <summary>Where the CPU's wall stood; the dragon lands beside it, facing the player's side.</summary>
    private static readonly Vector3 LandingSpot = new(74f, 0f, 61f), EggPlace = new(64f, 0f, 64f);

    private static readonly FrozenDictionary<string, (CameraPath Path, float Seconds)> Flights = new Dictionary<string, (CameraPath Path, float Seconds)>
    {
        // In from the sea behind the enemy, over the whole field, down to the player's wall.
        ["Battle_Cam01"] = (new CameraPath(
            (new(150f, 55f, -30f), new(70f, 0f, 61f)),
            (new(104f, 34f, 10f), new(58f, 0f, 61f)),
            (new(56f, 22f, 26f), new(30f, 5f, 58f)),
            (new(38f, 13f, 34f), new(24f, 6f, 58f))), 8f),

        // Low along the lane from the player's wall to the enemy's.
        ["Battle_Cam02"] = (new CameraPath(
            (new(30f, 7f, 46f), new(60f, 3f, 61f)),
            (new(58f, 9f, 42f), new(100f, 6f, 61f)),
            (new(84f, 13f, 40f), new(106f, 8f, 61f))), 8.5f),

        // Up and back until the whole field is seen as the battle shows it.
        ["Battle_Cam03"] = (new CameraPath(
            (new(30f, 22f, 20f), new(64f, 0f, 61f)),
            (new(64f, 60f, -16f), new(64f, 0f, 62f)),
            (new(64f, 78f, -32f), new(64f, 0f, 63f))), 5f),

        // The same, further back, so that a squarer screen still holds both walls.
        ["Battle_Cam03_4_3"] = (new CameraPath(
            (new(30f, 24f, 16f), new(64f, 0f, 61f)),
            (new(64f, 70f, -26f), new(64f, 0f, 62f)),
            (new(64f, 92f, -48f), new(64f, 0f, 63f))), 5f),

        // Over the empty field after the win, tilting up to the sky the dragon comes from.
        ["Battle_Cam04"] = (new CameraPath(
            (new(40f, 9f, 44f), new(64f, 2f, 62f)),
            (new(48f, 8f, 42f), new(84f, 12f, 66f)),
            (new(52f, 7f, 40f), new(110f, 34f, 80f))), 9f),

        // Looking up at the landing from the player's side, drawing slowly in.
        ["Battle_Cam05"] = (new CameraPath(
            (new(46f, 2.6f, 37f), new(72f, 6.5f, 61f)),
            (new(49f, 2.4f, 40f), new(72f, 6f, 61f)),
            (new(52f, 2.2f, 43f), new(71f, 5.5f, 60f))), 15f),
    }.ToFrozenDictionary();

    /// <summary>Offsets from the landing spot: it hangs far off over the sea, sweeps in over the field, and comes down.</summary>
    private static readonly AnimationGraph DragonFlight = new AnimationGraph()
        .State("Waiting", Clip.Loop(6f)
            .Move("", (0f, 80f, 38f, 40f), (3f, 76f, 42f, 34f), (6f, 80f, 38f, 40f))
            .Turn("", (0f, 0f, -120f, -10f), (3f, 0f, -130f, 10f), (6f, 0f, -120f, -10f)))
        .State("DragonParent_03", Clip.Once(5.5f)
            .Move("", (0f, 80f, 38f, 40f), (2.5f, 40f, 26f, 30f), (4.5f, -10f, 18f, 6f), (5.5f, 10f, 14f, -4f, Ease.Out))
            .Turn("", (0f, 0f, -120f, -10f), (2.5f, 0f, -110f, -25f), (4.5f, 0f, -80f, 20f), (5.5f, 0f, -100f, 0f)))
        .State("DragonParent_02", Clip.Once(6.5f)
            .Move("", (0f, 10f, 14f, -4f), (1.25f, 0f, 0f, 0f, Ease.Out), (5.6f, 0f, 0f, 0f), (5.9f, -1f, 1.4f, 0f, Ease.Out), (6.2f, -2f, 0f, 0f, Ease.In))
            .Turn("", (0f, 0f, -100f, 0f), (1.25f, 0f, -90f, 0f), (5.6f, 0f, -90f, 0f), (5.9f, -12f, -90f, 0f), (6.2f, 0f, -90f, 0f))
            .Cue(6.2f, Stomp));

    /// <summary>The dragon, its close-up camera that rides with it, and the fire in its mouth.</summary>
    private static Node ArrivingDragon(PVPOnboardingCameraManager cutscene)
    {
        var dragon = DragonFigures.Build(DragonAge.Adult, DragonSkin, isFlying: true).With(new AnimDragonTakeOff(DragonFigures.WingFlapCue, DragonFigures.LandingCue));
        cutscene.m_dragonAnimator = dragon.Require<Animator>();
        var mouth = dragon.Descendant(DragonFigures.Mouth)!;
        var fire = CutsceneEffects.FireBreath();
        mouth.Add(new Node("Fire") { fire });
        cutscene.m_DragonFire = [.. fire.Components.OfType<ParticleEmitter>()];
        var camera = new Node("DragonCamera") { LocalPosition = new(-15f, 6f, 24f), LocalRotation = Quaternion.Facing(new Vector3(15f, -2f, -20f)) }.With(Lens(45f));
        camera.Tag = Camera.MainTag;
        cutscene.m_dragonCam = camera.Hidden();
        var group = new Node("DragonParent") { (cutscene.m_dragonParent = new Animator(DragonFlight)), dragon, camera, new Voice(cutscene.m_DragonFire, cutscene.m_dragonAnimator) };
        return group.At(LandingSpot.X, 0f, LandingSpot.Z);
    }

    /// <summary>It roars as it shows itself, stamps, and rears with open jaws and a roar of flame while its fire burns.</summary>
    private sealed class Voice(IReadOnlyList<ParticleEmitter> fire, Animator dragon) : Component
    {
        private bool _isBreathing;

        protected override void OnCreate() => Node.Require<Animator>().Cued += cue => Play(cue == Stomp ? "DragonLandsRoars" : "");

        protected override void OnEnable() => Play("DragonRoar");

        protected override void OnFrame()
        {
            var isBreathing = fire.Any(jet => jet.IsEmitting);
            if (isBreathing && !_isBreathing)
            {
                Play("dragon attack");
                Play("GeothermalVentProcessed");
            }

            _isBreathing = isBreathing;
            dragon.Set("IsAttacking", isBreathing);
        }

        private static void Play(string sound)
        {
            if (sound != "")
            {
                SoundFXManager.Current?.PlaySound(sound, 1f, true);
            }
        }
    }
}
