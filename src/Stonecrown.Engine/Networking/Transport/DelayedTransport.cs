/*
 * Passes outgoing requests straight to another transport, but leads incoming news through a queue.
 * The delay runs from the Receive call that draws the news, so Receive must be called regularly.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Networking.Transport;

/// <summary>Holds back everything that arrives for a while of the world's real time, to try the game on a slow line.</summary>
public sealed class DelayedTransport(IRoomTransport inner, float seconds) : IRoomTransport
{
    private readonly Queue<(RoomEvent News, float Due)> _held = new();

    public void Connect(string gameVersion, string nickname) => inner.Connect(gameVersion, nickname);

    public void Disconnect()
    {
        // News of the ended connection would otherwise still come out later.
        _held.Clear();
        inner.Disconnect();
    }

    public void JoinRandomRoom(string property, int value) => inner.JoinRandomRoom(property, value);

    public void CreateRoom(string property, int value) => inner.CreateRoom(property, value);

    public void CloseRoom() => inner.CloseRoom();

    public void LeaveRoom() => inner.LeaveRoom();

    public void Send(IReadOnlyList<RoomMessage> batch) => inner.Send(batch);

    public RoomEvent? Receive()
    {
        // With a delay of 0.2 seconds, news drawn at 10.0 is due at 10.2. The delay is the same
        // for all, so looking at the head of the queue is enough.
        while (inner.Receive() is { } news)
        {
            _held.Enqueue((news, Time.RealNow + seconds));
        }

        return _held.TryPeek(out var next) && next.Due <= Time.RealNow ? _held.Dequeue().News : null;
    }
}
