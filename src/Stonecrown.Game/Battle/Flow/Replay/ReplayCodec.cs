using System.Buffers.Binary;
using System.IO.Compression;

namespace Stonecrown.Game;

/// <summary>A replay as text: Base64 of its length and its gzipped bytes. The text may come from the other player, so it is checked.</summary>
public static class ReplayCodec
{
    private const int MostBytes = 8 << 20;
    private const int MostSpawns = 4096;
    private const int LastTick = 30 * 60 * 60;
    private const int LongestName = 256;
    private const float FarthestPoint = 1000f;
    private const float LargestAmount = 1e7f;

    public static string Encode(PVPReplay replay)
    {
        using var record = new MemoryStream();
        replay.Write(new BinaryWriter(record));

        // The whole buffer goes in, with the zeros after the record.
        var padded = record.GetBuffer();
        using var packed = new MemoryStream();
        new BinaryWriter(packed).Write(padded.Length);
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zip.Write(padded);
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>Null for a text that is damaged, or that describes a battle which can't have happened.</summary>
    public static PVPReplay? Decode(string text)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(Unpack(Convert.FromBase64String(text))));
            return PVPReplay.Read(reader) is var replay && IsPlayable(replay) ? replay : null;
        }
        catch (Exception damage) when (damage is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private static byte[] Unpack(byte[] packed)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(packed, out var length) || length is < 0 or > MostBytes)
        {
            throw new InvalidDataException("Its length is impossible.");
        }

        using var zip = new GZipStream(new MemoryStream(packed[sizeof(int)..]), CompressionMode.Decompress);
        var record = new byte[length];
        zip.ReadExactly(record);

        // Reading on to the end is what makes the stream test its checksum.
        return zip.ReadByte() < 0 ? record : throw new InvalidDataException("It is longer than it says.");
    }

    private static bool IsPlayable(PVPReplay replay) =>
        IsPlausible(replay.Local) && IsPlausible(replay.Remote)
        && replay.SpawnEvents.Count <= MostSpawns
        && replay.SpawnEvents.TrueForAll(static spawn => spawn.eventType == ePVPEventType.BattleUnitSpawn)
        && IsPlayable(replay.SpawnEvents) && IsPlayable(replay.DamageEvents)
        && replay.DamageBonuses.All(IsAmount) && IsAmount(replay.RemoteStartDamage);

    private static bool IsPlayable(List<PVPEvent> events) =>
        events.TrueForAll(IsPlausible) && events.Zip(events.Skip(1)).All(static pair => pair.First.spawnLogicTickCount <= pair.Second.spawnLogicTickCount);

    private static bool IsPlausible(ReplaySide side) =>
        side.Name.Length <= LongestName && side.CountryCode.Length <= LongestName && side.MaxHealth >= 0f && IsAmount(side.MaxHealth);

    private static bool IsPlausible(PVPEvent recorded) =>
        Enum.IsDefined(recorded.eventType)
        && recorded is { spawnLogicTickCount: >= 0 and <= LastTick, curUpgradeLevel: >= 0 and < BattleUnitData.Levels }
        && recorded.powerUp is >= 0 and < (int)ePowerUps.NULL
        && BattleUnitDataManager.GetBattleUnitData(recorded.battleUnitDataIndex) is not null
        && recorded.Position.Length() <= FarthestPoint && IsAmount(recorded.damageMultiplier) && IsAmount(recorded.damageAmount);

    private static bool IsAmount(float value) => MathF.Abs(value) <= LargestAmount;
}
