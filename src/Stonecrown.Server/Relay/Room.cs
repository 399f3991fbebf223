/*
 * Seats players, tells them who comes and goes, and hands each batch to those it is meant for.
 * Seat gives a player a free seat and points its Room here; Unseat undoes both. Route asks ShareOf
 * what each seat hears, the sender's own included. Events carry the master's seat as it stands
 * once the change is made.
 */
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Relay;

/// <summary>Two seats. Everything said in the room is queued under its lock, so both players hear it in the same order.</summary>
internal sealed class Room(RoomKind kind)
{
    private readonly Lock _order = new();

    /// <summary>Longest seated first, which makes the first the master.</summary>
    private readonly List<(RelayPlayer Player, int Seat)> _seated = [];

    public RoomKind Kind => kind;

    public bool IsClosed { get; set; }

    public bool IsWaiting => !IsClosed && _seated.Count == 1;

    public RelayPlayer? Master => _seated.FirstOrDefault().Player;

    /// <summary>
    /// Throws when nobody is seated, so it is read only while the list holds somebody.
    /// </summary>
    private int MasterSeat => _seated[0].Seat;

    public void Seat(RelayPlayer player)
    {
        lock (_order)
        {
            // The seat that the other player does not hold: 1 in an empty room, 2 beside seat 1,
            // and 1 again when only seat 2 is left.
            var seat = _seated is [{ Seat: 1 }] ? 2 : 1;
            _seated.Add((player, seat));
            player.Room = this;
            player.Tell(new RelayEvent(RelayEventKind.RoomJoined, seat, MasterSeat, _seated[0].Player.Nickname));
            foreach (var other in _seated.Where(other => other.Player != player))
            {
                other.Player.Tell(new RelayEvent(RelayEventKind.PlayerJoined, seat, MasterSeat, player.Nickname));
            }
        }
    }

    public void Unseat(RelayPlayer player)
    {
        lock (_order)
        {
            var seat = SeatOf(player);
            // Removed before the others are told, so that MasterSeat is already the new one: when
            // master 1 goes, seat 2 hears that the master is 2.
            _seated.Remove((player, seat));
            player.Room = null;
            foreach (var other in _seated)
            {
                other.Player.Tell(new RelayEvent(RelayEventKind.PlayerLeft, seat, MasterSeat));
            }
        }
    }

    public void Route(RelayPlayer sender, byte[] batch, List<RelayMessage> messages)
    {
        lock (_order)
        {
            var from = SeatOf(sender);
            if (from == 0)
            {
                return;
            }

            foreach (var (player, seat) in _seated)
            {
                if (ShareOf(batch, messages, from, seat, MasterSeat) is { } share)
                {
                    player.Tell(new RelayEvent(RelayEventKind.Messages, from, MasterSeat, Batch: share));
                }
            }
        }
    }

    /// <summary>The part of a batch that the player in seat <paramref name="to"/> hears, or null when it hears none of it.</summary>
    public static byte[]? ShareOf(byte[] batch, List<RelayMessage> messages, int from, int to, int master)
    {
        // With master 1 speaking, a Master message goes back to seat 1 alone and an Others message
        // to seat 2 alone.
        var theirs = messages.FindAll(message => message.Audience switch
        {
            RelayAudience.Master => to == master,
            RelayAudience.Others => to != from,
            _ => true,
        });
        return theirs.Count == 0 ? null : theirs.Count == messages.Count ? batch : RelayBatch.Pack(theirs);
    }

    /// <summary>
    /// Gives 0 for a player not seated here, since Find then returns a default pair and seats start
    /// at 1.
    /// </summary>
    private int SeatOf(RelayPlayer player) => _seated.Find(seated => seated.Player == player).Seat;
}
