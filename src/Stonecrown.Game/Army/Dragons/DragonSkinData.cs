using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>One dragon of the roster: its row of the DragonSkins sheet, and how far the player has raised it.</summary>
public sealed class DragonSkinData
{
    public const int Egg = 1;
    public const int Baby = 2;
    public const int Evolved = 3;
    public const int TopDragonLevel = 12;

    private static readonly string[] TypeKeys =
        ["SOLDIER", "ARCHER", "SIEGE_TOWER", "DWARF", "OGRE", "MAGE", "BALLISTA", "TURRET", "ALL_UNITS", "STONE", "GOLD", "MANA", "ALL_RESOURCES"];

    public int _Id { get; init; }

    /// <summary>A text key.</summary>
    public string _name { get; init; } = "";

    public eDragonRarity _rarity { get; init; }

    public eDragonBonusCategory _category { get; init; }

    public eDragonBonusType _type { get; init; }

    public eDragonUnlockCategory _unlockCategory { get; init; }

    /// <summary>Seconds until the power is ready. A hundredth of it is also the charge that the breath needs.</summary>
    public float _powerUpFillTime { get; init; }

    public float _powerUpDuration { get; init; }

    public float _powerUpStrength { get; init; }

    /// <summary>Percent for each shown level.</summary>
    public int _bonus { get; init; }

    /// <summary>The price of its egg in the shop.</summary>
    public int _manaCost { get; init; }

    /// <summary>0 is not owned, 1 an egg, 2 hatched, and from 3 evolved.</summary>
    public int _currLevel { get; set; }

    /// <summary>Seconds to wait for an egg or a baby; battles fought for an adult.</summary>
    public float _upgradeTimer { get; set; }

    /// <summary>The campaign or a login track gives it, so the daily battle does not.</summary>
    public bool _specialUnlock { get; set; }

    public bool _notification { get; set; }

    public string _typeName => _type == eDragonBonusType.NULL ? "" : TextManager.GetText(TypeKeys[(int)_type]);

    /// <summary>The bonus in percent at its present level.</summary>
    public int Bonus => _bonus * GetLevel(includeEgg: false);

    public int GetLevel(bool includeEgg) => includeEgg ? _currLevel : Math.Max(0, _currLevel - Baby);
}
