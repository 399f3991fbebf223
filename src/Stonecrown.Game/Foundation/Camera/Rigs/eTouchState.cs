/*
 * Names what a touch may be doing to the camera.
 */
namespace Stonecrown.Game;

public enum eTouchState
{
    IDLE,
    DRAGGING,
    ROTATING,
    PITCHING,
    ZOOMING,
    CENTERING,
}
