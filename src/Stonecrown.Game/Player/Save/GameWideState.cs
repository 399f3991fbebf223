/*
 * Carries the parts of a save that other systems own, such as island bonuses, the daily battle,
 * rank, sound switches and dragons. Read parses the JSON into read-only fields, and Apply then
 * writes them into static managers and into those scene objects that exist. Holdings, the last
 * daily battle and the bought materials are left for the caller to take from the properties.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Progression.Daily;

namespace Stonecrown.Game.Player.Save;

/// <summary>The members of "StatsData" that belong to the rest of the game. Reading them changes nothing; applying them does.</summary>
internal sealed class GameWideState
{
    private const int FewestMaterialEntries = 4;
    private const int TopDragonLevel = 12;
    private const int BabyLevel = 2;
    private const float BabySeconds = 3600f;
    private const string DragonLevelKey = "DragonSkinLevel";

    /// <summary>
    /// Null when the save lacks the first member of the group. Apply then leaves the present
    /// bonuses alone, and it treats the daily battle below in the same way.
    /// </summary>
    private readonly (float BuildTime, float Stone, float Gold, float Mana)? _bonuses;
    private readonly (int Dragon, int MaxHP, int HP)? _dailyBattle;
    private readonly (int Rating, int Stars, int WinStreak) _standing;
    private readonly (bool Sound, bool Music) _switches;
    private readonly Dictionary<string, (int Level, float Timer)> _dragons;
    private readonly DateTime? _lastDateTime;
    private readonly int? _dragonSkin;

    private GameWideState(JsonObject data)
    {
        _bonuses = data.Has("BuildTimeBonus") ? (data.Real("BuildTimeBonus"), data.Real("StoneBonus"), data.Real("GoldBonus"), data.Real("ManaBonus")) : null;
        _dailyBattle = data.Has("DailyBattleMaxHP") ? (data.Whole("DailyBattleIdx"), data.Whole("DailyBattleMaxHP"), data.Whole("DailyBattleHP")) : null;
        _standing = (data.Whole("MMR", 25), data.Whole("CurrentStars"), data.Whole("ProgressWinStreak"));
        _switches = (data.Flag("soundOn"), data.Flag("musicOn"));
        // Keyed by the whole member name. The suffix pairs a level with its timer, so
        // "DragonSkinLevel3" goes with "DragonSkinTimer3".
        _dragons = data.Select(member => member.Key).Where(key => key.StartsWith(DragonLevelKey, StringComparison.Ordinal))
            .ToDictionary(key => key, key => (data.Whole(key), data.Real("DragonSkinTimer" + key[DragonLevelKey.Length..])));
        _lastDateTime = data.Has("LastDateTime") ? DateTime.FromBinary(long.Parse(data.Text("LastDateTime"), CultureInfo.InvariantCulture)) : null;
        _dragonSkin = data.Has("DragonSkinIdx") ? data.Whole("DragonSkinIdx") : null;
        // A negative balance in the save is read as zero.
        Holdings = (Math.Max(0, data.Whole("Stone")), Math.Max(0, data.Whole("Gold")), Math.Max(0, data.Whole("Mana")));
        LastDailyBattle = data.Has("LastDailyBattle") ? data.Whole("LastDailyBattle") : null;
        MaterialsBought = ReadMaterials([.. data.Entries("MaterialsBoughtDataList")]);
    }

    public (int Stone, int Gold, int Mana) Holdings { get; }

    public int? LastDailyBattle { get; }

    public List<StatueMaterials> MaterialsBought { get; }

    public static GameWideState Read(JsonObject data) => new(data);

    public void Apply()
    {
        if (_bonuses is { } saved && IslandBonusManager.Current is { } bonuses)
        {
            (bonuses.BuildTimeBonus, bonuses.StoneBonus, bonuses.GoldBonus, bonuses.ManaBonus) = saved;
        }

        DailySetupManager.m_curDate = _lastDateTime ?? Clock.UtcNow;
        // A save without a date takes the present time and asks for a fast reset. The |= keeps a
        // reset that was already asked for.
        DailySetupManager.FastReset |= _lastDateTime is null;
        SoundFX.Current?.ChangeSound(_switches.Sound);
        SoundFX.Current?.ChangeMusic(_switches.Music);
        if (_dailyBattle is { } daily)
        {
            // The index is checked against the roster of this build, so the roster must be filled
            // before Apply runs. An index outside it becomes -1.
            DailyBattleManager.m_dailyDragonIndex = InRoster(daily.Dragon) ? daily.Dragon : -1;
            (DailyBattleManager.m_dailyBattleMaxHP, DailyBattleManager.m_dailyBattleHP) = (daily.MaxHP, daily.HP);
        }

        ApplyDragons();
        (ProgressionManager.m_MMR, ProgressionManager.m_Stars, ProgressionManager.m_winstreak) = _standing;
    }

    private static bool InRoster(int skin) => skin >= 0 && skin < DragonSkinManager.m_dragonSkinData.Count;

    /// <summary>
    /// A list of fewer than four entries is dropped, and one entry with only its type set is made
    /// for each statue kind in the enum's range. Otherwise the member names carry the entry's
    /// position: the third entry is read from "Type2", "Bronze2", "Silver2" and "Gold2".
    /// </summary>
    private static List<StatueMaterials> ReadMaterials(List<JsonObject> entries) => entries.Count < FewestMaterialEntries
        ? [.. Enum.GetValues<eBuilding>().Where(type => type is >= eBuilding.StatueDragon and <= eBuilding.StatueTurret).Select(type => new StatueMaterials { type = type })]
        : [.. entries.Select((entry, i) => new StatueMaterials
        {
            type = entry.Member<eBuilding>("Type" + i),
            _bronzeBought = entry.Flag("Bronze" + i),
            _silverBought = entry.Flag("Silver" + i),
            _goldBought = entry.Flag("Gold" + i),
        })];

    /// <summary>The roster outlives the scene, so a dragon that the record leaves out must not keep another kingdom's level.</summary>
    private void ApplyDragons()
    {
        foreach (var (skin, dragon) in DragonSkinManager.m_dragonSkinData.Index())
        {
            // A dragon that the record leaves out comes back as level 0 with timer 0. For skin 0
            // that becomes level 2 with 3600 seconds, while the others stay at 0. A stored level
            // of 15 is cut to 12.
            var (level, timer) = _dragons.GetValueOrDefault(DragonLevelKey + skin);
            (dragon._currLevel, dragon._upgradeTimer) = skin == 0 && level <= 0 ? (BabyLevel, BabySeconds) : (Math.Clamp(level, 0, TopDragonLevel), timer);
        }

        if (_dragonSkin is { } chosen)
        {
            // A choice outside the roster falls back to skin 0. The static index is set even when
            // no manager is present to show the skin.
            DragonSkinManager.m_curSkin = InRoster(chosen) ? chosen : 0;
            DragonSkinManager.Current?.SetSkin(DragonSkinManager.m_curSkin, 0, false, false);
        }
    }
}
