namespace Stonecrown.Game;

/// <summary>One dragon of the roster.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class DragonSkinData
{
    /// <summary>0 is not owned, 1 an egg, 2 hatched, and from 3 evolved.</summary>
    public int _currLevel { get; set; }

    public float _upgradeTimer { get; set; }

    /// <summary>Seconds until the power is ready. A hundredth of it is also the charge that the breath needs.</summary>
    public float _powerUpFillTime { get; init; } = 60f;

    public float _powerUpDuration { get; init; } = 8f;

    public bool _notification { get; set; }

    public eDragonUnlockCategory _unlockCategory { get; init; }

    public int GetLevel(bool includeEgg) => includeEgg ? _currLevel : Math.Max(0, _currLevel - 2);

    public string _name { get; init; } = "";
}
