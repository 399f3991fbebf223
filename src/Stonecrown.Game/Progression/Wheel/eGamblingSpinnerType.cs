namespace Stonecrown.Game;

public enum eGamblingSpinnerType
{
    Free,

    /// <summary>The tutorial's wheel, which has no blanks.</summary>
    OnBoarding,
}
