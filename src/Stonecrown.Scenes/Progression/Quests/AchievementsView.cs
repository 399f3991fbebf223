/*
 * Builds the ACHIEVEMENTS panel from the window that QuestBook also provides for quests, opened on
 * the achievements tab. The AchievementGUIManager gets a row template, and BuildRow fills one
 * AchievementRow with the widgets of its row.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Quests;

internal sealed class AchievementsView : IPanelView
{
    private const float MedalSize = 70f;

    private static readonly Template Row = new("AchievementRow", BuildRow);

    public GuiManager.ePanel Panel => GuiManager.ePanel.ACHIEVEMENTS;

    public Node Build(GuiManager gui)
    {
        var screen = new AchievementGUIManager(gui) { m_pfbAchievementItem = Row };
        return QuestBook.Window(screen, QuestBook.AchievementsTab, screen.OnButtonBack, screen.OnQuestsButtonPressed).Named("AchievementPanel");
    }

    private static Node BuildRow()
    {
        // The four medals lie on top of one another in a single stack, ordered from the faded grey
        // one through bronze and silver to the full medal.
        var achievement = new AchievementRow
        {
            Medals =
            [
                new Icon("Medal", MedalSize) { IsGrey = true, Opacity = 0.25f },
                new Icon("MedalBronze", MedalSize),
                new Icon("MedalSilver", MedalSize),
                new Icon("Medal", MedalSize),
            ],
        };
        // The arguments are evaluated before QuestBook.Row runs, so the achievement has all its
        // widgets by the time it is attached. The bar, button and tick share one width, which
        // keeps that column steady whichever shows.
        return QuestBook.Row(
            achievement,
            new Stack { Items = achievement.Medals }.Sized(78f),
            QuestBook.Words(achievement.Title = QuestBook.Line(Theme.Heading), achievement.Description = QuestBook.Line(Theme.Body)),
            achievement.Reward = new Amount(eCommodityType.MANA),
            achievement.Progress = new Bar(Theme.Green, 30f).Sized(QuestBook.ButtonWidth),
            achievement.CollectButton = QuestBook.Collect(),
            achievement.CompletedMark = new Icon("Tick", 48f).Sized(QuestBook.ButtonWidth, 48f));
    }
}
