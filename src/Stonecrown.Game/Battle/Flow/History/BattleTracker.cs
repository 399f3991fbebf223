/*
 * Keeps a rolling history of battles in memory and mirrors it to numbered preference keys.
 * LoadFromPreferences builds one record for each slot, AddNewBattle puts a battle in front, and
 * SaveToPreferences writes the list back under the keys that Read uses. Writer and reader must
 * change together, since each spells the key names for itself.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;

namespace Stonecrown.Game.Battle.Flow.History;

/// <summary>The player's last five battles, kept in the preferences.</summary>
public static class BattleTracker
{
    private const int Slots = 5;
    private const int UnitsRemembered = 3;

    private static readonly PerGame<List<BattleData>> Battles = new(() => []);

    /// <summary>The newest first. A slot without a battle holds an empty record.</summary>
    public static List<BattleData> _lastBattles => Battles.Value;

    /// <summary>
    /// Loading yields five records even when nothing is stored, so an empty list means that no load
    /// has happened.
    /// </summary>
    public static bool m_initialised => _lastBattles.Count > 0;

    public static void Init() => LoadFromPreferences();

    public static void LoadFromPreferences() => Battles.Value = [.. Enumerable.Range(0, Slots).Select(Read)];

    /// <summary>A battle that comes before the history has been read is not kept.</summary>
    public static void AddNewBattle(BattleData battleData, bool rewrite)
    {
        if (!m_initialised)
        {
            Init();
            return;
        }

        // Four old records follow the new one, so the fifth drops out and the list keeps its
        // length.
        Battles.Value = [battleData, .. _lastBattles.Take(Slots - 1)];
        if (rewrite)
        {
            SaveToPreferences();
        }
    }

    public static void SaveToPreferences()
    {
        // A new battle moves the others down one slot, so the whole list is written again.
        foreach (var (slot, battle) in _lastBattles.Index())
        {
            Preferences.Set("name1" + slot, battle.Player1Name);
            Preferences.Set("name2" + slot, battle.Player2Name);
            WritePair("health", slot, battle.Player1WallHealth, battle.Player2WallHealth);
            WritePair("max", slot, battle.Player1MaxHealth, battle.Player2MaxHealth);
            WritePair("dragon", slot, battle.Player1DragonIdx, battle.Player2DragonIdx);
            WriteUnits("units1", slot, battle.Player1Units);
            WriteUnits("units2", slot, battle.Player2Units);
            WriteUnits("levels1", slot, battle.Player1UnitLevels);
            WriteUnits("levels2", slot, battle.Player2UnitLevels);
        }
    }

    private static BattleData Read(int slot)
    {
        string Name(string key) => Preferences.GetString(key + slot, BattleData.Nobody);
        int Number(string key) => Preferences.GetInt(key + slot);
        // The unit comes before the slot, as in WriteUnits: unit 2 of slot 4 under units1 is
        // units124.
        int[] Units(string key) => [.. Enumerable.Range(0, UnitsRemembered).Select(unit => Number(key + unit))];

        return new BattleData(
            Name("name1"), Name("name2"), Number("health1"), Number("health2"),
            Units("units1"), Units("units2"), Units("levels1"), Units("levels2"),
            Number("dragon1"), Number("dragon2"), Number("max1"), Number("max2"));
    }

    private static void WritePair(string key, int slot, int own, int theirs)
    {
        Preferences.Set($"{key}1{slot}", own);
        Preferences.Set($"{key}2{slot}", theirs);
    }

    private static void WriteUnits(string key, int slot, int[] values)
    {
        for (var unit = 0; unit < UnitsRemembered; unit++)
        {
            // A shorter army is filled up with 0, which also overwrites what an earlier battle
            // left under the key; units past the third are not stored.
            Preferences.Set($"{key}{unit}{slot}", values.ElementAtOrDefault(unit));
        }
    }
}
