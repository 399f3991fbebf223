/*
 * Names the modes of a camera; an unset field is Idle.
 */
namespace Stonecrown.Game.Foundation.Cameras;

public enum eCameraMode
{
    Idle,
    Pan,
    RotateZoomPitch,
    CentreOnBuilding,
    FollowCharacter,
}
