namespace Stonecrown.Engine.Networking;

/// <summary>A component beside a <see cref="NetworkLink"/> whose state the owner streams to the other player.</summary>
public interface IObserved
{
    /// <summary>Writes on the owner's client and reads on the other: the same values in the same order.</summary>
    void Observe(WireStream stream);
}
