/*
 * Gives short access to the current world's device service, looked up at each use.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Platform;

public static class Device
{
    public static IDevice Current => World.Current.Service<IDevice>();
}
