using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Tooltips;

namespace Stonecrown.Journeys;

public sealed class TipsJourney() : Journey("tips", "The info buttons open their tip cards, and a finger held on a control explains it.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        HoldOnTheHud(game);
        ReadTheQuestsCard(game);
        HoldUnderAPanel(game);
        ReadTheHubsCards(game);
    }

    private static void HoldOnTheHud(Playthrough game)
    {
        var (gui, explainer) = (GuiManager.Instance, TooltipManager.Instance);
        game.Grab(game.Reach(gui.BuildButton));
        game.Wait(0.4f);
        Assert.False(explainer.m_isActive);
        game.Wait(0.8f);
        Assert.True(explainer.m_isActive);
        game.See(TextManager.GetText("TOOLTIP_BUILD_HEADER"));
        game.Shot("hold-build", settle: 0f);
        game.Release();
        game.Wait(0.6f);
        Assert.Equal(0f, explainer.m_tooltipParent.Opacity);

        // The finger was held to read about the button, so lifting it presses nothing.
        Assert.False(game.Shows("HUD_BUILDINGS"));
        game.Click(gui.BuildButton);
        game.See(TextManager.GetText("HUD_BUILDINGS"));
        game.Click(gui.BuildButton);
        game.Wait(0.5f);
        Assert.False(game.Shows("HUD_BUILDINGS"));

        // In a corner the panel comes towards the middle and stays whole on the screen, the smallest window's included, where
        // the held button's caption, squashed under the finger for a moment, is read at its own size.
        var size = game.World.ScreenSize;
        game.World.ScreenSize = new Vector2(800f, 600f);
        game.Wait(0.5f);
        game.Grab(game.Reach(gui.ShopButton));
        game.Wait(1.2f);
        game.See(TextManager.GetText("TOOLTIP_SHOP_HEADER"));
        var panel = explainer.m_tooltipParent.ScreenRect;
        Assert.True(panel.X >= 0f && panel.Y >= 0f && panel.Right <= Screen.Width && panel.Top <= Screen.Height, $"the tooltip at {panel} leaves the screen");
        game.Shot("hold-shop", settle: 0f);

        // A drag takes it away.
        game.MoveTo(Input.Pointer - new Vector2(0f, 60f), seconds: 0.1f);
        game.Wait(0.6f);
        Assert.Equal(0f, explainer.m_tooltipParent.Opacity);
        game.Release();
        game.World.ScreenSize = size;
        game.Wait(0.5f);
    }

    private static void ReadTheQuestsCard(Playthrough game)
    {
        game.Click(GuiManager.Instance.QuestsButton);
        game.Click("QuestPanel/TipInfo");
        game.Wait(1f);
        game.See(TextManager.GetText("TOOLTIPS_QUESTS"));
        game.Shot("card-quests");
        game.Click("TipClose");
        game.Wait(0.6f);
        Assert.False(ToolTip.Instance.m_ToolTip.Active);
    }

    private static void HoldUnderAPanel(Playthrough game)
    {
        // The quests panel is still open, and its backdrop covers the HUD's buttons.
        var explainer = TooltipManager.Instance;
        game.Grab(GuiManager.Instance.BuildButton.ScreenCentre);
        game.Wait(1f);
        Assert.False(explainer.m_isActive);
        game.Release();
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.False(GuiManager.Instance.IsPanelActive());
    }

    /// <summary>The battle hub's info button speaks of the tab that is open.</summary>
    private static void ReadTheHubsCards(Playthrough game)
    {
        game.Click(GuiManager.Instance.BattleButton);
        foreach (var (tab, header) in new[] { ("HUB_CAMPAIGN", "Campaign"), ("HUB_UNITS", "Unit Selection") })
        {
            game.Click("Tabs/" + tab);
            game.Click("Hub/TipInfo");
            game.Wait(1f);
            Assert.Equal(header, ToolTip.Instance.m_txtHeader.Text);
            game.Click("TipClose");
            game.Wait(0.6f);
        }

        game.Shot("hub-units");
        game.Press(Key.Escape);
    }
}
