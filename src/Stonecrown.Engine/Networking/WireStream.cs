/*
 * Packs values one after another, little-endian and without names or types, so a reader must ask
 * for the same types in the order in which they were written. The constructor settles the
 * direction, and the Sync methods let one routine serve both. Writing comes down to Reserve, which
 * refuses a reading stream, and reading to Take, which checks the length. The limits for guests
 * depend on whether the sender is master at the moment of reading.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Stonecrown.Engine.Networking;

/// <summary>The values of one message, either being written or being read.</summary>
/// <remarks>
/// Reading never trusts the bytes: a short message throws <see cref="InvalidDataException"/>, and so do a guest's long texts and
/// numbers that are not finite. The room then drops the rest of the message with a warning.
/// </remarks>
public sealed class WireStream
{
    /// <summary>
    /// Counts encoded bytes, not characters, and also bounds ReadBytes: 256 pass, 257 throw.
    /// </summary>
    public const int LongestGuestText = 256;

    private readonly ArrayBufferWriter<byte>? _written;
    private ReadOnlyMemory<byte> _unread;

    /// <summary>A stream to write.</summary>
    public WireStream() => _written = new ArrayBufferWriter<byte>(64);

    /// <summary>A stream to read.</summary>
    public WireStream(ReadOnlyMemory<byte> bytes, RoomPlayer sender) => (_unread, Sender) = (bytes, sender);

    public bool IsWriting => _written is not null;

    /// <summary>Who wrote what is being read; null while writing.</summary>
    public RoomPlayer? Sender { get; }

    /// <summary>
    /// A view of the buffer, not a copy: after Clear, new writes show through a view taken earlier.
    /// </summary>
    public ReadOnlyMemory<byte> Written => _written?.WrittenMemory ?? default;

    internal bool IsAtEnd => _unread.IsEmpty;

    /// <summary>
    /// False without a sender, and for the master, whose long texts and numbers that are not finite
    /// are let through.
    /// </summary>
    private bool IsFromGuest => Sender is { IsMaster: false };

    /// <summary>
    /// Each Write returns the value it was given, so the assignment changes nothing while writing.
    /// </summary>
    public void Sync(ref bool value) => value = IsWriting ? Write(value) : ReadBool();

    public void Sync(ref byte value) => value = IsWriting ? Write(value) : ReadByte();

    public void Sync(ref short value) => value = IsWriting ? Write(value) : ReadShort();

    public void Sync(ref int value) => value = IsWriting ? Write(value) : ReadInt();

    public void Sync(ref float value) => value = IsWriting ? Write(value) : ReadFloat();

    public void Sync(ref string value) => value = IsWriting ? Write(value) : ReadString();

    public void Sync(ref Vector3 value) => value = IsWriting ? Write(value) : ReadVector();

    public bool Write(bool value) => Write(value ? (byte)1 : (byte)0) != 0;

    public byte Write(byte value) => Reserve(1)[0] = value;

    public short Write(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Reserve(sizeof(short)), value);
        return value;
    }

    public int Write(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);
        return value;
    }

    public float Write(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);
        return value;
    }

    /// <summary>
    /// C# evaluates arguments from left to right, which fixes the order X, Y, Z that ReadVector
    /// relies on.
    /// </summary>
    public Vector3 Write(Vector3 value) => new(Write(value.X), Write(value.Y), Write(value.Z));

    public Quaternion Write(Quaternion value) => new(Write(value.X), Write(value.Y), Write(value.Z), Write(value.W));

    /// <summary>
    /// The length sent is that of the UTF-8 bytes, so one accented letter may count as two.
    /// </summary>
    public string Write(string value)
    {
        Write(Encoding.UTF8.GetBytes(value));
        return value;
    }

    /// <summary>The length takes one byte, unless that byte says that an int follows.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        // A block of 254 bytes takes 255 in all. One of 300 writes 255 as the mark, then the int
        // 300, then the bytes: 305 in all. A block of exactly 255 needs the int too, as its length
        // equals the mark.
        if (Write((byte)Math.Min(bytes.Length, byte.MaxValue)) == byte.MaxValue)
        {
            Write(bytes.Length);
        }

        bytes.CopyTo(Reserve(bytes.Length));
    }

    public bool ReadBool() => ReadByte() != 0;

    public byte ReadByte() => Take(1).Span[0];

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)).Span);

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)).Span);

    public float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)).Span);
        return float.IsFinite(value) || !IsFromGuest ? value : throw new InvalidDataException("a number is not finite");
    }

    public Vector3 ReadVector() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadRotation() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes());

    /// <summary>
    /// Returns a copy, and unlike ReadBlock holds a guest to the limit.
    /// </summary>
    public byte[] ReadBytes()
    {
        var bytes = ReadBlock();
        return bytes.Length <= LongestGuestText || !IsFromGuest ? bytes.ToArray() : throw new InvalidDataException("a text is too long");
    }

    /// <summary>
    /// The result is a view of the message and has no limit but the message's end. A negative int
    /// after the mark is caught by Take.
    /// </summary>
    internal ReadOnlyMemory<byte> ReadBlock()
    {
        var length = ReadByte();
        return Take(length == byte.MaxValue ? ReadInt() : length);
    }

    /// <summary>
    /// Keeps the buffer for reuse and only sets the count back; on a reading stream it does
    /// nothing.
    /// </summary>
    internal void Clear() => _written?.ResetWrittenCount();

    /// <summary>
    /// GetSpan may give more than was asked for, hence the cut. The caller must fill the span
    /// before reserving again, because growth moves the bytes to a new array.
    /// </summary>
    private Span<byte> Reserve(int length)
    {
        var written = _written ?? throw new InvalidOperationException("This stream is for reading.");
        var space = written.GetSpan(length)[..length];
        written.Advance(length);
        return space;
    }

    /// <summary>
    /// Checks before it moves on, so a failed read consumes nothing. A length of 0 is valid and
    /// gives an empty view.
    /// </summary>
    private ReadOnlyMemory<byte> Take(int length)
    {
        if (length < 0 || length > _unread.Length)
        {
            throw new InvalidDataException("it ends too early");
        }

        var taken = _unread[..length];
        _unread = _unread[length..];
        return taken;
    }
}
