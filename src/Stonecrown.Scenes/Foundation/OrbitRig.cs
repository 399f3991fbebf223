using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Cameras.Rigs;
using Stonecrown.Game.Foundation.Fx;

namespace Stonecrown.Scenes.Foundation;

internal static class OrbitRig
{
    /// <summary>With these two the ground keeps pace with the pointer over the whole range of the zoom.</summary>
    public const float MaxDistance = 130f;

    public const float PanScale = 5f;

    /// <summary>A camera with its ears, its aiming point and the touch dispatcher, for the kingdom or a preview.</summary>
    public static Node Build(OrbitCamera hub)
    {
        hub.mainCamera = new Camera { Far = 900f };
        hub.DebugViewpoint = new Node("DebugViewpoint") { new MeshView(Meshes.Get("DebugViewpoint", () => Shapes.Ball(0.8f, Palette.Enemy))) }.Hidden();
        var eye = new Node("RenderCameraMainHub") { hub.mainCamera, new Node("AudioListener") { new SoundListener() }.At(0f, 0f, 22f) };
        hub.rayTarget = new RayTarget { cameraTransform = eye };
        hub.targetLookAt = new Node("CameraLookAtTarget") { hub.DebugViewpoint, hub.rayTarget };
        eye.Tag = Camera.MainTag;
        return new Node("CameraHub") { hub, new InputManager(), new ChangeQuality(), new ShadowManager(), eye, hub.targetLookAt };
    }
}
