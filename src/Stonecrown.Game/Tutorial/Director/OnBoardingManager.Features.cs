namespace Stonecrown.Game;

// The short lessons that open the game's features one by one.
public sealed partial class OnBoardingManager
{
    /// <summary>Upgrading the training ground and the soldiers.</summary>
    public void OnBoardingExtraScene01()
    {
    }

    /// <summary>Griselda's wheel.</summary>
    public void OnBoardingExtraScene03()
    {
    }

    /// <summary>The button that shows and hides the building sites.</summary>
    public void OnBoardingExtraScene04()
    {
    }

    /// <summary>The battle offer.</summary>
    public void OnBoardingExtraScene05()
    {
    }

    /// <summary>The islands.</summary>
    public void OnBoardingExtraScene06()
    {
    }

    /// <summary>The timed chests.</summary>
    public void OnBoardingExtraScene07()
    {
    }
}
