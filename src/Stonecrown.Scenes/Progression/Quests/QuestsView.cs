/*
 * Builds the QUESTS panel from the shared QuestBook window, opened on the quests tab. The
 * QuestGUIManager gets the row template and a sound, and its methods answer the back button and
 * the other tab. BuildRow gives one QuestRow all the widgets for its different states.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Quests;

internal sealed class QuestsView : IPanelView
{
    private static readonly Template Row = new("QuestRow", BuildRow);

    public GuiManager.ePanel Panel => GuiManager.ePanel.QUESTS;

    public Node Build(GuiManager gui)
    {
        var screen = new QuestGUIManager(gui) { m_pfbQuestItemLarge = Row, m_AudioQuestGO = Content.Load<Sound>("Move") };
        var window = QuestBook.Window(screen, QuestBook.QuestsTab, screen.OnButtonBack, screen.OnAchievementsButtonPressed);
        // Window creates the close button, so it can be handed to the screen only afterwards.
        screen.m_btnBack = window.CloseButton;
        return window.Named("QuestPanel");
    }

    private static Node BuildRow()
    {
        // Both reward amounts start hidden, so a row shows neither until one is revealed. The go
        // button is made here, ahead of the layout, because the marker has to be added to it.
        var quest = new QuestRow
        {
            Rewards = [new Amount(eCommodityType.STONE).Hidden(), new Amount(eCommodityType.GOLD).Hidden()],
            GoButton = QuestBook.Go(),
            NewMarker = new Badge(TextManager.GetText("HUD_NEW"), Theme.Green),
        };
        // As a child of the button, the marker moves and hides with it.
        quest.GoButton.Add(quest.NewMarker);
        // The assignments among the arguments run before QuestBook.Row does, so the quest is fully
        // filled when it is attached. Goal wraps the rewards and all the buttons, so hiding it
        // clears them together and leaves room for NothingLeft.
        return QuestBook.Row(
            quest,
            quest.GoalPicture = new Portrait(78f, 78f).Set(portrait => portrait.Padding = 9f),
            QuestBook.Words(
                new Row(spacing: 6f, justify: Align.Start) { (quest.CategoryIcon = new Icon("QuestOther", 28f)), (quest.Title = new Label(Theme.Heading)) },
                quest.Description = QuestBook.Line(Theme.Body)),
            quest.Goal = new Row(spacing: 10f)
            {
                (quest.AdvertButton = new TextButton("QUEST_DOUBLE", Theme.Blue, icon: "Advert").Sized(132f)),
                new Column(spacing: 2f, align: Align.Start) { Items = quest.Rewards }.Sized(112f),
                (quest.CollectButton = QuestBook.Collect()),
                quest.GoButton,
                (quest.TimeButton = QuestBook.TimeLeft()),
                (quest.CountButton = QuestBook.Count()),
            },
            quest.NothingLeft = new Row { new Icon("Tick", 40f), new Text("QUEST_NOTHING_LEFT", Theme.Heading) }.Sized(QuestBook.ButtonWidth));
    }
}
