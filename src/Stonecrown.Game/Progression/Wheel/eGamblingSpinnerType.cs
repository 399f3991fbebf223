namespace Stonecrown.Game.Progression.Wheel;

public enum eGamblingSpinnerType
{
    Free,

    /// <summary>The tutorial's wheel, which has no blanks.</summary>
    OnBoarding,
}
