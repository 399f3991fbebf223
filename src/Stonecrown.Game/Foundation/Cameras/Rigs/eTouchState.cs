/*
 * Names the states a touch gesture can be in, IDLE being the default.
 */
namespace Stonecrown.Game.Foundation.Cameras.Rigs;

public enum eTouchState
{
    IDLE,
    DRAGGING,
    ROTATING,
    PITCHING,
    ZOOMING,
    CENTERING,
}
