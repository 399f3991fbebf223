/*
 * Describes one player of a room, fixed at construction but for the master flag, which Room sets
 * on the first player in its list.
 */
namespace Stonecrown.Engine.Networking;

public sealed class RoomPlayer(int seat, string nickname, bool isLocal)
{
    /// <summary>1 or 2, given by the server.</summary>
    public int Seat { get; } = seat;

    public string Nickname { get; } = nickname;

    public bool IsLocal { get; } = isLocal;

    public bool IsMaster { get; internal set; }

    public override string ToString() => $"player {Seat}";
}
