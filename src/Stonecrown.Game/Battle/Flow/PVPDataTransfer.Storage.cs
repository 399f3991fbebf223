/*
 * Turns the battle record into one JSON text kept in `Preferences`, and back again, so that the
 * kingdom scene and the battle scene can each load what the other stored. Writing goes section by
 * section into a single "StatsData" object, and reading takes the sections back through matching
 * methods. A read is tried on a spare record before this one is touched. Some values live outside
 * the record: rating, stars, win streak and daily castle damage go to their managers, and the
 * CPU's deck travels through the `TransitionManager`.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Battle.Flow;

public sealed partial class PVPDataTransfer
{
    /// <summary>
    /// Pads a short CPU deck in the stored "CPUUnitSelected" only. The deck handed to the
    /// `TransitionManager` is padded with -1 instead.
    /// </summary>
    private const int UnusedCpuSlot = 8;

    /// <summary>
    /// Set once a stored text has been read to its end. `StoreSettled` then rewrites the record
    /// even if it held no results.
    /// </summary>
    private bool _wasStored;

    /// <summary>
    /// The data version is part of the key, so a text stored under another version is not found and
    /// `Load` leaves the fields as they are.
    /// </summary>
    public static string StorageKey => "PVPDataTransferJSON" + PreHelpers.GetDataVersionString() + ".txt";

    /// <summary>
    /// During step 0 of the first run the stored text is not even looked at.
    /// </summary>
    public void Load()
    {
        if (BattlePreferences.FirstRunStep == 0)
        {
            Log.Debug("FTUE Active, loading defaults");
            LoadDefaults();
            return;
        }

        Log.Debug("PVPDataTransfer: Load");
        if (Preferences.Has(StorageKey))
        {
            ParseJSON(Preferences.GetString(StorageKey));
        }

        // This has to follow the parse, which replaces the whole level array and would undo it.
        if (BattlePreferences.FirstRunStep == 1 && Scene.Current.Name == "PVP_Game")
        {
            m_CurBattleUnitUpgradeLevel[8] = m_CurBattleUnitUpgradeLevel[9] = 5;
        }
    }

    /// <summary>
    /// Building the text also refreshes the CPU's army in the `TransitionManager`, so a write is
    /// more than a store to `Preferences`.
    /// </summary>
    public void WriteData() => Preferences.Set(StorageKey, GetJSON());

    /// <summary>A damaged text changes nothing.</summary>
    public void ParseJSON(string jsonInputString)
    {
        try
        {
            // A text of plain "null" or one without "StatsData" ends in the `FormatException`; a
            // "StatsData" that is no object makes `AsObject` throw. Both are caught below.
            var data = JsonNode.Parse(jsonInputString)?["StatsData"]?.AsObject() ?? throw new FormatException("It has no \"StatsData\".");

            // A spare record reads it first, so that damage shows before half of it has been taken.
            new PVPDataTransfer().Read(data);
            // Kept out of `Read` because it changes values shared beyond this record, which the
            // trial on the spare must not do.
            ReadStanding(data);
            Read(data);
            _wasStored = true;
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Warning("The battle's hand-off record could not be read.", fault);
        }

        // These two come from the managers and not from the text, so they are set after a failed
        // read too. Without a `TransitionManager` the deck becomes three empty slots.
        m_DragonSkinIdx = DragonSkinManager.m_curSkin;
        selectedUnits = [.. TransitionManager.Current?.UnitValues ?? [-1, -1, -1]];
    }

    /// <summary>The record's text. The CPU's army is not read back from it: it is handed to the <see cref="TransitionManager"/> here.</summary>
    public string GetJSON()
    {
        HandOverCpuArmy();
        var data = new JsonObject();
        WritePlayer(data);
        WriteCpu(data);
        (data["DebugBattle"], data["FightAgain"]) = (isDebugBattle, m_fightAgain);
        (data["PowerUpSelected"], data["PowerUpLevel"]) = (m_PowerUpSelected, m_PowerUpLevel);
        // Each counter gets its own numbered member: nine placed counts become "UnitsPlaced0" to
        // "UnitsPlaced8".
        foreach (var (name, counters) in Counters())
        {
            foreach (var (index, count) in counters.Index())
            {
                data[name + index] = count;
            }
        }

        WriteForce(data);
        WriteProgress(data);
        WriteResult(data);
        return new JsonObject { ["StatsData"] = data }.ToJsonString();
    }

    /// <summary>
    /// A short list is filled up with zeros and a longer one is kept whole: with `atLeast` 3, the
    /// numbers 4 and 1 become 4, 1, 0, while five numbers stay five. If the key is missing, the
    /// caller gets `absent` itself, not a copy.
    /// </summary>
    private static int[] List(JsonObject data, string key, int atLeast, int[] absent) =>
        data.Has(key) && data.Wholes(key) is var stored ? Fitted(stored, Math.Max(atLeast, stored.Length), 0) : absent;

    /// <summary>
    /// A missing field is only logged and does not stop the read. As `ParseJSON` reads twice, the
    /// same warning can appear twice.
    /// </summary>
    private static int Required(JsonObject data, string key)
    {
        if (!data.Has(key))
        {
            Log.Warning("Missing field: " + key);
        }

        return data.Whole(key);
    }

    private static void ReadStanding(JsonObject data)
    {
        // -1 marks a missing value, so a stored 0, a fallen castle, is still restored.
        var castle = data.Whole("DailyBattleHP", -1);
        (ProgressionManager.m_MMR, ProgressionManager.m_Stars, ProgressionManager.m_winstreak) = (
            data.Whole("MMR", ProgressionManager.m_MMR),
            data.Whole("CurrentStars", ProgressionManager.m_curStars),
            data.Whole("ProgressWinStreak", ProgressionManager.m_winstreak));

        // After a reset the stored damage is yesterday's castle's.
        if (IsInBase && castle >= 0 && !DailyBattleManager.m_hasReset)
        {
            DailyBattleManager.m_dailyBattleHP = Math.Min(castle, DailyBattleManager.m_dailyBattleMaxHP);
        }
    }

    /// <summary>
    /// Writing and reading share this list, which keeps their names in step. It holds the record's
    /// own arrays, so filling an entry in `Read` fills the field.
    /// </summary>
    private (string Name, int[] Counters)[] Counters() =>
        [("UnitsPlaced", m_unitsPlaced), ("UnitsKilled", m_unitsKilled), ("DragonPowersUsed", m_dragonPowersUsed)];

    private void Read(JsonObject data)
    {
        ReadPlayer(data);
        ReadForce(data);
        ReadCpu(data);
        ReadProgress(data);
        ReadResult(data);
        // The first counter speaks for its group: without "UnitsKilled0", the kills keep their
        // present values.
        foreach (var (name, counters) in Counters().Where(kind => data.Has(kind.Name + 0)))
        {
            for (var i = 0; i < counters.Length; i++)
            {
                counters[i] = Required(data, name + i);
            }
        }
    }

    private void WritePlayer(JsonObject data)
    {
        (data["Trophies"], data["TrophyCount"]) = (m_Trophies, SaveMembers.Join(m_TrophyCount));
        data["InUseBattleUnitCount"] = SaveMembers.Join(m_InUseBattleUnitCount);
        data["CurBattleUnitCount"] = SaveMembers.Join(m_CurBattleUnitCount);
        data["CurBattleUnitUpgradeLevel"] = SaveMembers.Join(m_CurBattleUnitUpgradeLevel);
        (data["CastleHP"], data["CurrentDragonLevel"], data["CurrentMMR"]) = (m_CastleHP, m_CurrentDragonLevel, m_CurrentMMR);
        (data["CurrentCombatTrainingLevel"], data["BattleOfferRewardMultiplier"]) = (m_CurrentCombatTrainingLevel, m_BattleOfferRewardMultiplier);
        (data["Might"], data["XP"], data["Stone"], data["Gold"], data["Mana"]) = (m_Might, m_XP, m_Stone, m_Gold, m_Mana);
        (data["StoneAward"], data["GoldAward"], data["ManaAward"], data["XPAward"]) = (m_StoneAward, m_GoldAward, m_ManaAward, m_XPAward);
        data["BattleChestTrophies"] = m_BattleChestTrophies;
    }

    private void ReadPlayer(JsonObject data)
    {
        // "TrophyCount" speaks for both members; without it both keep their values.
        if (data.Has("TrophyCount"))
        {
            (m_Trophies, m_TrophyCount) = (Required(data, "Trophies"), List(data, "TrophyCount", 3, m_TrophyCount));
        }

        m_InUseBattleUnitCount = List(data, "InUseBattleUnitCount", Rows, m_InUseBattleUnitCount);
        m_CurBattleUnitCount = List(data, "CurBattleUnitCount", Rows, new int[Rows]);
        // The range makes a separate array, so units used up later do not change it. `List` has
        // made sure of at least `Rows` entries.
        m_OriginalCurBattleUnitCount = m_CurBattleUnitCount[..Rows];
        m_CurBattleUnitUpgradeLevel = List(data, "CurBattleUnitUpgradeLevel", Rows, new int[Rows]);
        (m_CastleHP, m_CurrentDragonLevel, m_Might) = (Required(data, "CastleHP"), Required(data, "CurrentDragonLevel"), Required(data, "Might"));
        (m_CurrentMMR, m_BattleOfferRewardMultiplier) = (data.Whole("CurrentMMR"), data.Whole("BattleOfferRewardMultiplier", 1));
        m_CurrentCombatTrainingLevel = Required(data, "CurrentCombatTrainingLevel");
        m_BattleChestTrophies = data.Whole("BattleChestTrophies", m_BattleChestTrophies);
        // "Stone" decides for the whole purse and the awards: without it, none of them changes.
        if (data.Has("Stone"))
        {
            (m_XP, m_Stone, m_Gold, m_Mana) = (Required(data, "XP"), data.Whole("Stone"), Required(data, "Gold"), Required(data, "Mana"));
            (m_StoneAward, m_GoldAward) = (Required(data, "StoneAward"), Required(data, "GoldAward"));
            (m_ManaAward, m_XPAward) = (Required(data, "ManaAward"), Required(data, "XPAward"));
        }
    }

    private void WriteCpu(JsonObject data)
    {
        (data["CPUCastleHP"], data["CPUCurrentDragonLevel"], data["CPUMight"]) = (m_CPUCastleHP, m_CPUCurrentDragonLevel, m_CPUMight);
        (data["CPUDragonPower"], data["CPUTrophies"]) = (m_CPUDesiredDragonPower, m_CPUTrophies);
        data["CPUTrophyCount"] = SaveMembers.Join(m_CPUTrophyCount);
        data["CPUInUseBattleUnitCount"] = SaveMembers.Join(m_CPUInUseBattleUnitCount);
        data["CPUCurBattleUnitUpgradeLevel"] = SaveMembers.Join(m_CPUCurBattleUnitUpgradeLevel);
    }

    private void ReadCpu(JsonObject data)
    {
        (m_CPUCastleHP, m_CPUCurrentDragonLevel) = (Required(data, "CPUCastleHP"), Required(data, "CPUCurrentDragonLevel"));
        (m_CPUMight, m_CPUDesiredDragonPower) = (Required(data, "CPUMight"), Required(data, "CPUDragonPower"));
        if (data.Has("CPUTrophyCount"))
        {
            (m_CPUTrophies, m_CPUTrophyCount) = (Required(data, "CPUTrophies"), List(data, "CPUTrophyCount", 3, m_CPUTrophyCount));
        }
    }

    private void WriteForce(JsonObject data)
    {
        // After a load without a `TransitionManager`, for example, the deck -1, -1, -1 is stored
        // as -1, -1, -1, 8, 8, 8.
        data["CPUUnitSelected"] = SaveMembers.Join(Fitted(selectedUnits, CpuDeckSize, UnusedCpuSlot));
        (data["UnitSelected"], data["UnitBought"]) = (SaveMembers.Join(m_UnitSelected), SaveMembers.Join(m_UnitBought));
        (data["SpecialSelected"], data["MaxBattleUnits"]) = (SaveMembers.Join(m_SpecialSelected), SaveMembers.Join(m_MaxBattleUnits));
    }

    private void ReadForce(JsonObject data)
    {
        if (data.Has("UnitSelected"))
        {
            m_UnitSelected = List(data, "UnitSelected", Rows, m_UnitSelected);
            m_UnitBought = List(data, "UnitBought", Rows, m_UnitBought);
        }

        if (data.Has("SpecialSelected"))
        {
            m_SpecialSelected = List(data, "SpecialSelected", Rows, m_SpecialSelected);
            m_MaxBattleUnits = List(data, "MaxBattleUnits", PlayerController.ForceSize, m_MaxBattleUnits);
        }
    }

    private void WriteProgress(JsonObject data)
    {
        (data["OnBoardingLevel"], data["Match3MaxTokens"], data["Match3Tokens"]) = (m_curOnBoardingLevel, m_MaxTokens, m_Tokens);
        (data["MusicOn"], data["BattleWon"], data["BattleLost"], data["DailyBattleWon"]) = (m_MusicOn, m_BattleWon, m_BattleLost, m_dailyBattleWon);
        (data["Boosts"], data["IsReturningFromBattle"]) = (SaveMembers.Join(m_Boosts), m_isReturningFromBattle);
        // A standing set in `m_StandingAfter` goes into the text in place of the managers' current
        // one, and `ReadStanding` passes it on at the next load.
        var (rating, stars, streak) = m_StandingAfter ?? (ProgressionManager.m_MMR, ProgressionManager.m_curStars, ProgressionManager.m_winstreak);
        (data["DailyBattleHP"], data["MMR"]) = (DailyBattleManager.m_dailyBattleHP, rating);
        (data["CurrentStars"], data["ProgressWinStreak"]) = (stars, streak);
    }

    private void ReadProgress(JsonObject data)
    {
        (isDebugBattle, m_fightAgain, m_MusicOn) = (data.Flag("DebugBattle"), data.Flag("FightAgain", m_fightAgain), data.Flag("MusicOn"));
        (m_PowerUpSelected, m_PowerUpLevel) = (data.Whole("PowerUpSelected", m_PowerUpSelected), data.Whole("PowerUpLevel", m_PowerUpLevel));
        // A text without a tutorial level counts as one from a player who has finished the
        // tutorial.
        m_curOnBoardingLevel = data.Whole("OnBoardingLevel", AfterOnBoarding);
        (m_MaxTokens, m_Tokens) = (Required(data, "Match3MaxTokens"), Required(data, "Match3Tokens"));
        (m_BattleWon, m_BattleLost) = (Required(data, "BattleWon"), data.Whole("BattleLost"));
        m_dailyBattleWon = data.Whole("DailyBattleWon", m_dailyBattleWon);
        m_Boosts = List(data, "Boosts", 0, new int[3]);
        // In the battle scene `OnStart` sets this flag, and a stored false must not clear it. The
        // kingdom takes it from the text.
        m_isReturningFromBattle = IsInBase ? data.Flag("IsReturningFromBattle", m_isReturningFromBattle) : m_isReturningFromBattle;
    }
}
