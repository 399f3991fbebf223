using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class ToastTests
{
    /// <summary>The kingdom's toast, a long one such as the word on a kept battle, comes down clear of the buttons under the purses.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void TheToastStandsClearOfTheTopButtons(int width, int height)
    {
        using var game = new Playthrough(screenSize: new Vector2(width, height));
        game.StartInBase();
        PanelMessage.Instance.ShowMessage("Your last battle counts: a victory, +8 trophies, +2 mana");
        game.Wait(1f);
        var ribbon = game.Find("Toast/Ribbon").ScreenRect;
        var gui = GuiManager.Instance;
        foreach (var button in new[] { gui.GamblingButton, gui.ShopButton, gui.MenuButton })
        {
            Assert.True(button.ActiveInScene, button.Name);
            Assert.False(ribbon.Overlaps(button.ScreenRect), $"the toast {ribbon} lies over {button.Name} {button.ScreenRect}");
        }
    }
}
