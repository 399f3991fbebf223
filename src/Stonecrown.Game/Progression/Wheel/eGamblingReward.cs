namespace Stonecrown.Game.Progression.Wheel;

/// <summary>What a row of the Gambling sheet may name. A live wheel shows only bells, blanks, stone and gold.</summary>
public enum eGamblingReward
{
    /// <summary>A bell towards the jackpot.</summary>
    Jackpot,
    Double,
    Treble,
    OneAndAHalf,
    Nothing,
    Stone,
    Gold,
    Mana,
    NumGamblingRewards,
    NULL,
}
