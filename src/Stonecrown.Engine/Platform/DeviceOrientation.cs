namespace Stonecrown.Engine;

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    LandscapeLeft,
    LandscapeRight,
}
