/*
 * Holds the window, row layout and buttons that the quest and achievement views share. Window
 * builds one panel for a given tab and fills the GoalPanel's common fields, while the views build
 * their rows from Row, Words and the button helpers. The two tabs are really two panels, so
 * choosing the other tab calls back to the view's screen instead of swapping content.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Progression;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Progression.Quests;

/// <summary>The window and the rows that the quests and the achievements share.</summary>
internal static class QuestBook
{
    /// <summary>
    /// These are positions in the tab list that Window builds, so they must follow the order in
    /// which the tabs are added there.
    /// </summary>
    public const int QuestsTab = 0, AchievementsTab = 1;
    public const float ButtonWidth = 150f;

    /// <summary>
    /// A waiting row is scaled to nothing. PopIn then starts at 0.6 of full size and overshoots
    /// before it settles at 1.
    /// </summary>
    private static readonly AnimationGraph PoppingIn = new AnimationGraph()
        .State("Shown", Clip.Rest)
        .State("Waiting", Clip.Once(0.1f).Scale("", (0f, 0f)))
        .State("PopIn", Clip.Once(0.22f).Scale("", (0f, 0.6f), (0.22f, 1f, Ease.Overshoot)));

    public static Panel Window(GoalPanel screen, int tab, Action onBack, Action onOtherTab)
    {
        // Each tab is a panel of its own, so this one's tab stays the chosen one.
        var tabs = new Tabs { { "QUESTS_TITLE", "Scroll" }, { "ACHIEVEMENTS_TITLE", "Medal" } };
        // Set before the handler is attached, so the first selection can't call onOtherTab.
        tabs.Selected = tab;
        tabs.Changed += _ =>
        {
            tabs.Selected = tab;
            onOtherTab();
        };
        // Both badges go to the screen whichever tab is open, so each window can also mark the
        // other tab.
        tabs[QuestsTab].Add(screen.m_sprNotificationQuest = new Badge().Hidden());
        tabs[AchievementsTab].Add(screen.m_sprNotificationAchievement = new Badge().Hidden());
        screen.CollectionSound = Content.Load<Sound>("QuestComplete");
        screen.List = new ScrollList(spacing: 8f);
        return new Panel(tab == QuestsTab ? "QUESTS_TITLE" : "ACHIEVEMENTS_TITLE", onBack, width: 940f, height: 610f)
        {
            screen,
            tabs,
            screen.List.Boxed(Theme.Well).Growing(),
            (screen.PendingNote = new Label(Theme.Body) { Text = TextManager.GetText("QUEST_PAID_ON_CLOSING") }.Named("PendingNote").Hidden()),
            (screen.StorageNote = new Label(Theme.Body with { Colour = Theme.Bad }).Named("StorageNote").Hidden()),
        }.WithInfo(tab == QuestsTab ? 5 : 4);
    }

    /// <summary>
    /// The behaviour and the animator are attached to the row itself, and the parts keep the order
    /// in which they are passed.
    /// </summary>
    public static Node Row(Component behaviour, params Node[] parts) =>
        new ListRow { Items = parts, MinHeight = 102f }.With(behaviour).With(new Animator(PoppingIn));

    public static Column Words(params Node[] lines) => new Column(spacing: 2f) { Items = lines }.Growing();

    public static Label Line(TextStyle style) => new(style) { Align = Align.Start };

    /// <summary>
    /// The click handler may be left out, as the row templates do; the quest banner passes its own.
    /// </summary>
    public static Button Collect(Action? onClick = null) => new TextButton("QUEST_COLLECT", Theme.Green, onClick).Sized(ButtonWidth);

    public static Button Go(Action? onClick = null) => new TextButton("QUEST_GO", Theme.Blue, onClick).Sized(ButtonWidth);

    public static Button Count(Action? onClick = null) => new TextButton(null, Theme.Blue, onClick, "Flag").Sized(ButtonWidth).Named("Count");

    /// <summary>
    /// Starts without text. The narrower padding and smaller outlined caption leave more room for
    /// it beside the icon at the same width.
    /// </summary>
    public static Button TimeLeft(Action? onClick = null) => new TextButton(null, Theme.Purple, onClick, "Mana")
        .Set(button => (button.Padding, button.Caption!.Style) = (new Insets(6f, 2f, 8f, 7f), Theme.Outlined(19f)))
        .Sized(ButtonWidth)
        .Named("TimeLeft");
}
