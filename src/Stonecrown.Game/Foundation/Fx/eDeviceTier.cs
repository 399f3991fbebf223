namespace Stonecrown.Game;

public enum eDeviceTier
{
    Low,
    Medium,
    High,
}
