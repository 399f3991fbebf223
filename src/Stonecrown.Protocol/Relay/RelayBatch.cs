/*
 * Turns a list of messages into one byte array and back. Pack sizes the array exactly with SizeOf
 * before it writes; Unpack reads the same layout and gives up the whole batch at the first bad
 * entry.
 */
namespace Stonecrown.Protocol.Relay;

/// <summary>One tick's messages as they travel: for each an audience byte, a 7-bit encoded length and the payload.</summary>
public static class RelayBatch
{
    public static byte[] Pack(IReadOnlyList<RelayMessage> messages)
    {
        var batch = new byte[messages.Sum(message => SizeOf(message.Payload.Length))];
        // A stream over a given array cannot grow, and spare bytes would read as another entry, so
        // SizeOf has to match what is written to the byte.
        using var writer = new BinaryWriter(new MemoryStream(batch));
        foreach (var message in messages)
        {
            writer.Write((byte)message.Audience);
            writer.Write7BitEncodedInt(message.Payload.Length);
            writer.Write(message.Payload.Span);
        }

        return batch;
    }

    /// <returns>Null when the batch is malformed or too large.</returns>
    public static List<RelayMessage>? Unpack(byte[]? batch)
    {
        if (batch is null || batch.Length > Limits.RelayBatchBytes)
        {
            return null;
        }

        using var bytes = new MemoryStream(batch);
        using var reader = new BinaryReader(bytes);
        var messages = new List<RelayMessage>();
        try
        {
            while (bytes.Position < batch.Length)
            {
                var audience = (RelayAudience)reader.ReadByte();
                var length = reader.Read7BitEncodedInt();
                if (audience > RelayAudience.Everybody || length < 1 || length > batch.Length - bytes.Position)
                {
                    return null;
                }

                // The payload is a slice of the batch, not a copy, so the array must stay
                // unchanged while the messages are in use.
                messages.Add(new RelayMessage(audience, batch.AsMemory((int)bytes.Position, length)));
                bytes.Position += length;
            }
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            return null;
        }

        return messages;
    }

    /// <summary>
    /// The length prefix takes a byte for every seven bits: 127 needs one and 128 two, so a
    /// 128-byte payload takes 1 + 2 + 128 = 131.
    /// </summary>
    private static int SizeOf(int payload) => 1 + (int.Log2(payload) / 7 + 1) + payload;
}
