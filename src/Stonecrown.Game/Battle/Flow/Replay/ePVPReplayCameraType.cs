namespace Stonecrown.Game;

public enum ePVPReplayCameraType
{
    Overhead,
    BattleUnit,
    DragonCam1,
    DragonCam2,
    CircleCam,
}
