/*
 * Names how a device is held, with Unknown as the default value.
 */
namespace Stonecrown.Engine.Platform;

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    LandscapeLeft,
    LandscapeRight,
}
