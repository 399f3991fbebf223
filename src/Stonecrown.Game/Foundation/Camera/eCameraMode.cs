/*
 * Names what may be moving the camera, if anything is.
 */
namespace Stonecrown.Game;

public enum eCameraMode
{
    Idle,
    Pan,
    RotateZoomPitch,
    CentreOnBuilding,
    FollowCharacter,
}
