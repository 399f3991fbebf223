namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>Something that changes the battle from outside the units. Each type fills only the fields that it needs.</summary>
public readonly record struct PVPEvent(ePVPEventType eventType)
{
    public const int StoredBytes = 46;

    /// <summary>The tick at which it was applied, stamped by the recorder.</summary>
    public int spawnLogicTickCount { get; init; }

    public int spawnLogicRandomSeed { get; init; }

    /// <summary>The recorder's side or the other one. Never an id, so a replay runs with whatever ids its players get.</summary>
    public bool isLocalPlayer { get; init; }

    /// <summary>The row of the unit that appears or hits.</summary>
    public int battleUnitDataIndex { get; init; }

    public Vector3 Position { get; init; }

    public int curUpgradeLevel { get; init; }

    public float damageMultiplier { get; init; }

    /// <summary>The unit that its own blast spares.</summary>
    public int sourceUnitGUID { get; init; }

    /// <summary>The damage to a wall, or the radius of a dragon power.</summary>
    public float damageAmount { get; init; }

    public bool updateImmediately { get; init; }

    public int powerUp { get; init; }

    public int dragonSkin { get; init; }

    public static PVPEvent Read(BinaryReader reader) => new((ePVPEventType)reader.ReadInt16())
    {
        spawnLogicTickCount = reader.ReadInt32(),
        spawnLogicRandomSeed = reader.ReadInt32(),
        isLocalPlayer = reader.ReadInt16() == 1,
        battleUnitDataIndex = reader.ReadInt16(),
        Position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        curUpgradeLevel = reader.ReadInt16(),
        damageMultiplier = reader.ReadSingle(),
        sourceUnitGUID = reader.ReadInt32(),
        damageAmount = reader.ReadSingle(),
        updateImmediately = reader.ReadInt16() == 1,
        powerUp = reader.ReadInt16(),
        dragonSkin = reader.ReadInt16(),
    };

    public void Write(BinaryWriter writer)
    {
        writer.Write((short)eventType);
        writer.Write(spawnLogicTickCount);
        writer.Write(spawnLogicRandomSeed);
        writer.Write((short)(isLocalPlayer ? 1 : 0));
        writer.Write((short)battleUnitDataIndex);
        writer.Write(Position.X);
        writer.Write(Position.Y);
        writer.Write(Position.Z);
        writer.Write((short)curUpgradeLevel);
        writer.Write(damageMultiplier);
        writer.Write(sourceUnitGUID);
        writer.Write(damageAmount);
        writer.Write((short)(updateImmediately ? 1 : 0));
        writer.Write((short)powerUp);
        writer.Write((short)dragonSkin);
    }
}
