/*
 * Names the camera views that DrawCamera chooses between for highlights.
 */
namespace Stonecrown.Game.Battle.Flow.Replay;

public enum ePVPReplayCameraType
{
    Overhead,
    BattleUnit,
    DragonCam1,
    DragonCam2,
    CircleCam,
}
