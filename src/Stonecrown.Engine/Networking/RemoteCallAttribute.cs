namespace Stonecrown.Engine.Networking;

/// <summary>
/// Lets <see cref="NetworkLink.Call"/> reach a component's method by its name. Its parameters may be bool, byte, short, int, float,
/// string, byte[], Vector3, Quaternion or an enum. A last parameter of type <see cref="RoomPlayer"/> receives the true sender.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(Callers from = Callers.Master) : Attribute
{
    public Callers From { get; } = from;
}
