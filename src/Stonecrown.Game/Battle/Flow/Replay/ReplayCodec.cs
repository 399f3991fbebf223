/*
 * Turns a replay into compressed text and back. Encode writes the record to memory and compresses
 * it; Decode reverses this and then passes the replay through the IsPlayable and IsPlausible
 * checks. Playback leans on those checks: it uses row indices and the order of ticks without
 * testing them again.
 */
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>A replay as it is stored and sent. The text may come from the other player, so it is checked.</summary>
public static class ReplayCodec
{
    private const int MostSpawns = 4096;
    /// <summary>
    /// One hour at 30 ticks a second, or 108000.
    /// </summary>
    private const int LastTick = 30 * 60 * 60;
    private const int LongestName = 256;
    private const float FarthestPoint = 1000f;
    private const float LargestAmount = 1e7f;

    public static string Encode(PVPReplay replay)
    {
        using var record = new MemoryStream();
        replay.Write(new BinaryWriter(record));

        // The whole buffer goes in, with the zeros after the record.
        return StringCompressor.CompressByteArray(record.GetBuffer());
    }

    /// <summary>Null for a text that is damaged, or that describes a battle which can't have happened.</summary>
    public static PVPReplay? Decode(string text)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(StringCompressor.DecompressByteArray(Convert.FromBase64String(text))));
            // The checks run only after the whole record has been read.
            return PVPReplay.Read(reader) is var replay && IsPlayable(replay) ? replay : null;
        }
        catch (Exception damage) when (damage is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The spawn log may hold nothing but spawns, because ReplayEvents applies it without looking
    /// at the type.
    /// </summary>
    private static bool IsPlayable(PVPReplay replay) =>
        IsPlausible(replay.Local) && IsPlausible(replay.Remote)
        && replay.SpawnEvents.Count <= MostSpawns
        && replay.SpawnEvents.TrueForAll(static spawn => spawn.eventType == ePVPEventType.BattleUnitSpawn)
        && IsPlayable(replay.SpawnEvents) && IsPlayable(replay.DamageEvents)
        && replay.DamageBonuses.All(IsAmount) && IsAmount(replay.RemoteStartDamage);

    /// <summary>
    /// Ticks may repeat but not fall: 3, 3, 7 passes and 7, 3 fails, since Feed would hold back
    /// what follows a later event. An empty list passes.
    /// </summary>
    private static bool IsPlayable(List<PVPEvent> events) =>
        events.TrueForAll(IsPlausible) && events.Zip(events.Skip(1)).All(static pair => pair.First.spawnLogicTickCount <= pair.Second.spawnLogicTickCount);

    private static bool IsPlausible(ReplaySide side) =>
        side.Name.Length <= LongestName && side.CountryCode.Length <= LongestName && side.MaxHealth >= 0f && IsAmount(side.MaxHealth);

    /// <summary>
    /// Each event has to pass every test, even for fields that its type doesn't use: a TakeDamage
    /// event also needs a row that exists.
    /// </summary>
    private static bool IsPlausible(PVPEvent recorded) =>
        Enum.IsDefined(recorded.eventType)
        && recorded is { spawnLogicTickCount: >= 0 and <= LastTick, curUpgradeLevel: >= 0 and < BattleUnitData.Levels }
        && recorded.powerUp is >= 0 and < (int)ePowerUps.NULL
        && BattleUnitDataManager.GetBattleUnitData(recorded.battleUnitDataIndex) is not null
        && recorded.Position.Length() <= FarthestPoint && IsAmount(recorded.damageMultiplier) && IsAmount(recorded.damageAmount);

    /// <summary>
    /// NaN fails as well, because a comparison with it is false.
    /// </summary>
    private static bool IsAmount(float value) => MathF.Abs(value) <= LargestAmount;
}
