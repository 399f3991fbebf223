/*
 * Holds the dragon roster read from the sheet, with each dragon's growth kept in its own row, and
 * the pair of skins chosen for the player and the enemy. SetSkin records a choice and, for the
 * player's lasting choice in the kingdom, sets the dragon's attack level and hands its bonus to
 * UnitBonusManager or IslandBonusManager. CompleteUpgrade raises a dragon by one level, then tells
 * the player, reports the step and saves. The sheet must be loaded before a row is looked up by
 * its place.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>The dragon roster: which dragons there are, how they grow, and which two face each other.</summary>
public sealed class DragonSkinManager : Component, IPersistentSingleton
{
    public const int m_battlesPerLevel = 5;
    public const float GrowingSeconds = 3600f;

    private static readonly PerGame<(int Player, int Enemy)> Chosen = new();
    private static readonly SheetTable<DragonSkinData> Table = new(SheetShape.DragonSkins, ReadRow);

    /// <summary>
    /// Indexed by eDragonBonusType, so the first eight valid unit types must stand in the same
    /// order as SOLDIER to TURRET; place 8, ALLUNITS, gets AllUnits.
    /// </summary>
    private static readonly eBattleUnit[] BonusUnits = [.. BattleUnitInfo.ValidUnitTypes.Take((int)eDragonBonusType.ALLUNITS), eBattleUnit.AllUnits];

    public static IReadOnlyList<DragonSkinData> m_dragonSkinData => Table.Rows;

    public static ref int m_curSkin => ref Chosen.Value.Player;

    public static ref int m_curEnemySkin => ref Chosen.Value.Enemy;

    /// <summary>
    /// Built on the first read and then kept. Each DragonSkin holds only an index and looks its row
    /// up when asked, so a change of level still shows.
    /// </summary>
    public IReadOnlyList<DragonSkin> m_dragonSkins => field ??= [.. Enumerable.Range(0, m_dragonSkinData.Count).Select(skin => new DragonSkin(skin))];

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    /// <summary>
    /// Searches by _Id, not by place in the roster, and gives null when no row has it.
    /// </summary>
    public static DragonSkinData? GetDragonSkin(int skinId) => m_dragonSkinData.FirstOrDefault(dragon => dragon._Id == skinId);

    public static string NameOf(int index) => TextManager.GetText(m_dragonSkinData[index]._name);

    /// <summary>
    /// STONE and the values after it, NULL included, come after ALLUNITS and stand for no unit.
    /// </summary>
    public static eBattleUnit ConvertBonusTypeToBattleUnit(eDragonBonusType bonusType) =>
        bonusType <= eDragonBonusType.ALLUNITS ? BonusUnits[(int)bonusType] : eBattleUnit.NULL;

    /// <summary>Bonuses are worked out only here, so a dragon that has grown keeps its old one until it is chosen or loaded again.</summary>
    public void SetSkin(int skinId, int playerIdx, bool preview, bool isBattleScene)
    {
        (playerIdx == 0 ? ref m_curSkin : ref m_curEnemySkin) = skinId;
        // An enemy's skin, a preview or a battle scene only records the choice; an unknown id or
        // missing stats also leaves the attack level and the bonuses alone.
        if (playerIdx == 0 && !preview && !isBattleScene && GetDragonSkin(skinId) is { } dragon && Stats.Current is { } stats)
        {
            // A dragon at level 5 counts as 3 here, since egg and baby are taken off, and the cap
            // keeps a high dragon within the last unit level.
            stats.CurBattleUnitUpgradeLevel[stats.DragonAttackIdx] = Math.Min(dragon.GetLevel(includeEgg: false), BattleUnitData.LastLevel);
            ApplyBonuses(dragon);
        }
    }

    /// <summary>One step up: locked, egg, baby, evolved, and on to the top level.</summary>
    public void CompleteUpgrade(int index)
    {
        Log.Debug($"Upgrading dragon skin index {index} out of {m_dragonSkinData.Count}");
        // The level is raised first, and the new one picks the timer: an egg or a baby waits an
        // hour, an evolved dragon starts to count battles from 0, and later levels keep their
        // count. A baby at 2 thus becomes 3 with a timer of 0.
        var dragon = m_dragonSkinData[index];
        (var news, dragon._upgradeTimer) = ++dragon._currLevel switch
        {
            DragonSkinData.Egg => (" Egg Unlocked!", GrowingSeconds),
            DragonSkinData.Baby => (" Egg Hatched!", GrowingSeconds),
            DragonSkinData.Evolved => (" Evolved!", 0f),
            _ => (" Levelled Up!", dragon._upgradeTimer),
        };
        if (dragon._currLevel == DragonSkinData.Egg)
        {
            dragon._notification = true;
            GuiManager.Current?.ShowDragonNotification(true);
        }

        PanelMessage.Current?.ShowMessage(NameOf(index) + news);
        AnalyticsManager.DragonUpgrade(index, dragon._currLevel);
        SaveLoadMap.Current?.SaveGameData(false);
    }

    /// <summary>
    /// Below Evolved the same field holds seconds to wait, so a battle must not add to it.
    /// </summary>
    public void NewBattleFought(int index) => m_dragonSkinData[index]._upgradeTimer += m_dragonSkinData[index]._currLevel >= DragonSkinData.Evolved ? 1f : 0f;

    private static void ApplyBonuses(DragonSkinData dragonSkin)
    {
        // Each branch clears the other manager, so the bonus of the dragon chosen before does not
        // stay on beside the new one.
        if (dragonSkin._category == eDragonBonusCategory.BATTLE)
        {
            IslandBonusManager.Current?.ApplyDragonBonuses(eDragonBonusType.NULL, 0);
            UnitBonusManager.SetBonusType(ConvertBonusTypeToBattleUnit(dragonSkin._type), dragonSkin.Bonus, 0);
        }
        else if (dragonSkin._category == eDragonBonusCategory.ISLAND)
        {
            IslandBonusManager.Current?.ApplyDragonBonuses(dragonSkin._type, dragonSkin.Bonus);
            UnitBonusManager.SetBonusType(eBattleUnit.NULL, 0, 0);
        }
    }

    private static DragonSkinData ReadRow(SheetRow row)
    {
        var power = row.Text(8).Split(',');
        // A cell of "120,10,1.5" gives 120, 10 and 1.5. Without exactly three parts all of them
        // are 0, strength too; the fallback only replaces a part that is not a number. The
        // invariant culture reads the point as the decimal sign whatever the player's locale.
        float Power(int part, float fallback) => power.Length != 3 ? 0f : float.TryParse(power[part], CultureInfo.InvariantCulture, out var value) ? value : fallback;

        return new DragonSkinData
        {
            _Id = row.Int(0),
            _name = row.Text(1),
            _rarity = Member(row.Text(2), "Rarity", eDragonRarity.NULL),
            _category = Member(row.Text(3), "Category", eDragonBonusCategory.NULL),
            _type = Member(row.Text(4), "Type", eDragonBonusType.NULL),
            _bonus = row.Int(5),
            _manaCost = row.Int(6),
            _unlockCategory = Member(row.Text(7), "Unlock Category", eDragonUnlockCategory.NULL),
            _powerUpFillTime = Power(0, 0f),
            _powerUpDuration = Power(1, 0f),
            _powerUpStrength = Power(2, 1f),
        };
    }

    private static T Member<T>(string cell, string column, T unknown) where T : struct, Enum
    {
        // TryParse also accepts digits, so IsDefined turns away a number such as 42 that belongs
        // to no member.
        if (Enum.TryParse(cell, out T member) && Enum.IsDefined(member))
        {
            return member;
        }

        Log.Warning($"Warning: {column} {cell} not recognised!");
        return unknown;
    }
}
