using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Player.Boot;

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
