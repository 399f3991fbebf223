namespace Stonecrown.Game;

/// <summary>F wipes the kingdom and starts the tutorial again, so only a developer's game has this in its scene.</summary>
public sealed class DevTools : Component
{
    public void RestartGame()
    {
        GuiManager.Instance.HideOptions();
        SaveLoadMap.Instance.ResetSaveGameToDefault();
        OnBoardingManager.Current?.DebugStart();
        SceneLoader.Load("Game_Demo");
    }

    protected override void OnFrame()
    {
        // An F in a ruler's name is just a letter.
        if (Input.WasPressed(Key.F) && Ui.Focused is null)
        {
            RestartGame();
        }
    }
}
