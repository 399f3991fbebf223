namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>A recorded battle: who fought it, and every event with its tick. Local is the player whose device recorded it.</summary>
public sealed class PVPReplay
{
    private const byte HasConditions = 1;

    public ReplaySide Local { get; set; } = new();

    public ReplaySide Remote { get; set; } = new();

    public List<PVPEvent> SpawnEvents { get; } = [];

    /// <summary>Hits, wall damage and dragon powers.</summary>
    public List<PVPEvent> DamageEvents { get; } = [];

    /// <summary>The recorder's dragon bonus for each kind; empty in a log that ends with its events.</summary>
    public float[] DamageBonuses { get; set; } = [];

    /// <summary>What the remote wall had lost before the battle began, as the daily castle does.</summary>
    public float RemoteStartDamage { get; set; }

    public int EndTick => Math.Max(SpawnEvents.LastOrDefault().spawnLogicTickCount, DamageEvents.LastOrDefault().spawnLogicTickCount);

    public static PVPReplay Read(BinaryReader reader)
    {
        var replay = new PVPReplay { Local = ReplaySide.Read(reader), Remote = ReplaySide.Read(reader) };
        ReadEvents(reader, replay.SpawnEvents);
        ReadEvents(reader, replay.DamageEvents);
        if (reader.BaseStream.ReadByte() == HasConditions)
        {
            replay.DamageBonuses = [.. Enumerable.Range(0, reader.ReadByte()).Select(_ => reader.ReadSingle())];
            replay.RemoteStartDamage = reader.ReadSingle();
        }

        return replay;
    }

    /// <summary>The battle's conditions come last, where a reader that doesn't know them sees only padding.</summary>
    public void Write(BinaryWriter writer)
    {
        Local.Write(writer);
        Remote.Write(writer);
        WriteEvents(writer, SpawnEvents);
        WriteEvents(writer, DamageEvents);
        writer.Write(HasConditions);
        writer.Write((byte)DamageBonuses.Length);
        Array.ForEach(DamageBonuses, writer.Write);
        writer.Write(RemoteStartDamage);
    }

    private static void WriteEvents(BinaryWriter writer, List<PVPEvent> events)
    {
        writer.Write(events.Count);
        events.ForEach(recorded => recorded.Write(writer));
    }

    private static void ReadEvents(BinaryReader reader, List<PVPEvent> events)
    {
        var count = reader.ReadInt32();
        if (count < 0 || count > (reader.BaseStream.Length - reader.BaseStream.Position) / PVPEvent.StoredBytes)
        {
            throw new InvalidDataException("It holds fewer events than it says.");
        }

        events.AddRange(Enumerable.Range(0, count).Select(_ => PVPEvent.Read(reader)));
    }
}
