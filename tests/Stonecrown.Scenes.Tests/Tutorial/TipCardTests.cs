/*
 * Opens tip cards, through the info buttons' InfoPressed or directly through Setup, and checks
 * what the one shared ToolTip shows. The card opens and closes over time, so the tests let the
 * game run for a moment before they look at its final state. The constructor runs before each
 * test, so each starts in the base with a game of its own.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class TipCardTests : IDisposable
{
    private readonly Playthrough _game = new();

    public TipCardTests() => _game.StartInBase();

    public void Dispose() => _game.Dispose();

    private static ToolTip Card => ToolTip.Instance;

    [Fact]
    public void InfoButtonsOpenTheirCardAndTheQuestsCardBringsBackTheQuestsButton()
    {
        var info = ToolTipInfoManager.Instance;
        // Neither 12 nor 15 may open a card.
        info.InfoPressed(12);
        info.InfoPressed(15);
        Assert.False(Card.m_ToolTip.Active);

        // Hidden first, so that finding it active below proves the card brought it back.
        GuiManager.Instance.QuestsButton.Active = false;
        info.InfoPressed(5);
        _game.Wait(1f);
        Assert.True(GuiManager.Instance.QuestsButton.Active);
        // The number pressed is not the icon's index: pressing 5 gives the Quests card with icon
        // 7.
        Assert.Equal(("Quests", TextManager.GetText("TOOLTIPS_QUESTS"), 7), (Card.m_txtHeader.Text, Card.m_txtTip.Text, Card.m_Idx));
        Assert.Equal([7], Enumerable.Range(0, Card.m_Icons.Count).Where(i => Card.m_Icons[i].Active));
        Assert.True(Card.m_handTap.ActiveInScene);

        _game.Click("TipClose");
        _game.Wait(0.6f);
        Assert.False(Card.m_ToolTip.Active);
    }

    [Fact]
    public void EveryTipFitsOnItsCard()
    {
        // Entries of InfoTips are covered by themselves; tips that are not in it have to be listed
        // here by hand.
        var tips = ToolTipInfoManager.InfoTips.Values.Concat([
            ("News Feed", "TOOLTIPS_NEWSFEED", 0), ("Mining Resources", "TOOLTIPS_RESOURCES", 11),
            ("Quests and Achievements", "TOOLTIPS_ACHIEVEMENTSQUESTS", 7), ("Trophies", "TOOLTIPS_TROPHY", 1),
        ]);
        foreach (var (header, tip, icon) in tips)
        {
            Card.Setup(header, tip, icon);
            _game.Wait(1f);
            Assert.DoesNotContain(Ui.UnreadableLabels(), label => label.StartsWith("ToolTip/", StringComparison.Ordinal));
            // A card that shows the key itself, such as TOOLTIPS_TROPHY, has found no text for it.
            Assert.NotEqual(tip, Card.m_txtTip.Text);
        }
    }

    [Fact]
    public void InfoButtonsSayNothingWhileALessonHasTheHud()
    {
        GuiManager.Instance.SetOnboardingMode(true);
        ToolTipInfoManager.Instance.InfoPressed(2);
        _game.Wait(1f);
        Assert.False(Card.m_ToolTip.Active);
    }

    [Fact]
    public void ATipOpenedWhileTheLastOneClosesStaysOpen()
    {
        Card.Setup("Shop", "TOOLTIPS_SHOP", 9);
        _game.Wait(1f);
        Card.OnButtonClose();
        // Short enough to catch the card while it is still closing.
        _game.Wait(0.2f);
        Card.Setup("Daily Battle", "TOOLTIPS_DAILYBATTLE", 10);
        _game.Wait(1f);
        Assert.True(Card.m_ToolTip.Active);
        Assert.Equal(("Daily Battle", false, false), (Card.m_Header, Card.isOpening, Card.isClosing));
        // Full scale shows that the interrupted closing did not leave the card shrunk.
        Assert.Equal(1f, Card.m_ToolTip.Descendant("Card")!.LocalScale.X, 0.001f);
    }
}
