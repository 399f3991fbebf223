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
        gui.Menu.Close();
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
