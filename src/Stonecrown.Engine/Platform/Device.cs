namespace Stonecrown.Engine;

public static class Device
{
    public static IDevice Current => World.Current.Service<IDevice>();
}
