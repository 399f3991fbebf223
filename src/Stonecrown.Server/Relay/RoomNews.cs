using System.Text;

namespace Stonecrown.Server.Relay;

/// <summary>One event of a shared room as Redis publishes it: five lines of text, then the body.</summary>
/// <param name="Number">Counts the room's events from one, so that a server can tell when it missed one.</param>
/// <param name="Kind">'J' for a player seated, 'L' for one gone, 'M' for a batch of messages, 'N' for a batch that goes to other servers' players.</param>
/// <param name="Player">The seat of whoever joined, left or spoke.</param>
/// <param name="Master">The master's seat once this has happened; 0 when the room is empty.</param>
/// <param name="Body">
/// The batch, or the player's token and a line each after it: for a seated one the nickname and the master's nickname, for one
/// gone "left" when it asked to go and "lost" when its server was taken for gone.
/// </param>
internal readonly record struct RoomNews(string Room, long Number, char Kind, int Player, int Master, byte[] Body)
{
    /// <summary>The events of one message from Redis, each after a line that gives its length; null for one that can't be read.</summary>
    public static IEnumerable<RoomNews?> ReadAll(byte[] message)
    {
        for (var start = 0; start < message.Length;)
        {
            var end = Array.IndexOf(message, (byte)'\n', start);
            if (end < 0 || !int.TryParse(message.AsSpan(start, end - start), out var length) || length < 0 || length > message.Length - end - 1)
            {
                yield return null;
                yield break;
            }

            yield return Read(message[(end + 1)..(end + 1 + length)]);
            start = end + 1 + length;
        }
    }

    private static RoomNews? Read(byte[] news)
    {
        var fields = new string[5];
        var start = 0;
        for (var field = 0; field < fields.Length; field++)
        {
            var end = Array.IndexOf(news, (byte)'\n', start);
            if (end < 0)
            {
                return null;
            }

            fields[field] = Encoding.UTF8.GetString(news, start, end - start);
            start = end + 1;
        }

        return long.TryParse(fields[1], out var number) && fields[2].Length == 1 && int.TryParse(fields[3], out var player)
            && int.TryParse(fields[4], out var master)
            ? new RoomNews(fields[0], number, fields[2][0], player, master, news[start..])
            : null;
    }

    public string[] Lines => Encoding.UTF8.GetString(Body).Split('\n');
}
