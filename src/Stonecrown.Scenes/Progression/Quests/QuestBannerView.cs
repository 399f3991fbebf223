/*
 * Builds the quest banner for the bottom slot of the HUD. An ActiveQuestManager holds the row, its
 * label and its buttons, and moves the banner by playing the states of the Sliding graph. The row
 * starts hidden as well as out of place, so it must be shown as well as opened.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Quests;

internal sealed class QuestBannerView : IHudPart
{
    /// <summary>
    /// The vertical offset at which the banner is out of sight. Switch reaches it at 0.2 s, stays
    /// until 0.3 s and is back by 0.6 s. Close and Switch both start from 0, so they suit a banner
    /// that is already open.
    /// </summary>
    private const float Away = -120f;

    /// <summary>It waits below the screen's edge until it is first opened.</summary>
    private static readonly AnimationGraph Sliding = new AnimationGraph()
        .State("Closed", Clip.Once(0.1f).Move("", (0f, 0, Away, 0)))
        .State("Open", Clip.Once(0.3f).Move("", (0f, 0, Away, 0), (0.3f, 0, 0, 0, Ease.Overshoot)))
        .State("Close", Clip.Once(0.25f).Move("", (0f, 0, 0, 0), (0.25f, 0, Away, 0, Ease.In)))
        .State("Switch", Clip.Once(0.6f).Move("", (0f, 0, 0, 0), (0.2f, 0, Away, 0, Ease.In), (0.3f, 0, Away, 0), (0.6f, 0, 0, 0, Ease.Overshoot)));

    public HudSlot Slot => HudSlot.Bottom;

    public Widget Build(GuiManager gui)
    {
        var banner = new ActiveQuestManager(gui) { Motion = new Animator(Sliding) };
        // The go and count buttons both lead to OnSelected. Go is narrowed to 90 here because
        // QuestBook makes it 150 wide, which would take room from the description.
        banner.Banner = new Row(spacing: 8f)
        {
            new Icon("Scroll", 44f).Floating(Anchor.TopLeft, -18f, 20f),
            (banner.m_txtDesc = new Label(Theme.Body with { Size = 18f }) { Align = Align.Start, Height = 74f }.Growing()),
            (banner.m_btnCollect = QuestBook.Collect(banner.OnCollected)),
            (banner.m_btnGo = QuestBook.Go(banner.OnSelected).Set(button => (button.MinWidth, button.Width) = (90f, 90f))),
            (banner.m_btnProgress = QuestBook.TimeLeft(banner.InProgressPressed)),
            (banner.m_btnValueProgress = QuestBook.Count(banner.OnSelected)),
        }.Boxed(Theme.Parchment).Padded(new Insets(26f, 6f, 10f, 9f)).Sized(460f).Hidden();
        return new Stack { banner, banner.Motion, banner.Banner }.Named("QuestBanner");
    }
}
