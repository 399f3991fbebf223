/*
 * Builds the panel where the player picks whom to fight: the computer, someone online or, on a
 * developer setup, a debug opponent. Build creates the SelectOpponentManager, and Choice makes a
 * card and adds its multiplier and arrow to the manager's lists. The darkening veil takes two
 * steps: NewFade makes the animator, and Fader then puts it in the tree beside the stack it
 * darkens.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Flow;

internal sealed class OpponentView : IPanelView
{
    /// <summary>
    /// The clip finds its target by name, the Dark stack that Fader builds, and takes its opacity
    /// from 0 to 1 in one second. Renaming one without the other breaks the fade.
    /// </summary>
    private static readonly AnimationGraph Fading = new AnimationGraph()
        .State("FadeOut", Clip.Once(1f).Keyed("Dark", Widget.OpacityChannel, (0f, 0f), (1f, 1f)));

    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTOPPONENT;

    /// <summary>A hidden veil over everything, whose "FadeOut" darkens the screen.</summary>
    public static Node Fader(Animator animator) => new Canvas(SortOrders.Transition)
    {
        animator,
        new Stack(new BoxStyle(Palette.Ink)) { Name = "Dark", Opacity = 0f, Anchor = Anchor.Fill },
    }.Hidden();

    public static Animator NewFade() => new(Fading);

    public Node Build(GuiManager gui)
    {
        var screen = new SelectOpponentManager { m_fader = NewFade() };
        var panel = new Panel(null, screen.OnBackButton, width: 820f)
        {
            screen,
            (screen.m_txtDescription = new Label(Theme.Body)),
            new Row(spacing: 16f)
            {
                Choice(screen, SelectOpponentManager.Cpu, "OPPONENT_CPU", "Castle"),
                Choice(screen, SelectOpponentManager.Online, "OPPONENT_ONLINE", "Globe"),
                Choice(screen, SelectOpponentManager.Debug, "OPPONENT_DEBUG", "Hammer").Set(card => card.Active = World.Current.Setup.IsDeveloper),
            },
            new TextButton("OPPONENT_TUTORIALS", Theme.Blue, screen.OnButtonTutorialBattles, "Book").Named("TrainingBattles"),
            Fader(screen.m_fader),
        }.Named("OpponentPanel");
        // The panel is made without a title key, so the manager is given the title label to write
        // the heading itself.
        screen.m_txtHeading = panel.Title;
        return panel;
    }

    /// <summary>
    /// The lists grow in call order, so a card's place in the row is also its index: CPU 0, ONLINE
    /// 1, DEBUG 2. The debug card is made even when inactive, which keeps both lists the same
    /// length on every setup.
    /// </summary>
    private static Button Choice(SelectOpponentManager screen, int opponent, string key, string icon)
    {
        var (multiplier, arrow) = (new Label(Theme.Number), new Icon("ArrowDown", 56f).Floating(Anchor.Top, y: 36f).Hidden());
        screen.m_txtMultipliers.Add(multiplier);
        screen.m_sprArrows.Add(arrow);
        return new Button(() => screen.OnOpponentSelectedButton(opponent))
        {
            new Card(key)
            {
                new Icon(icon, 110f).Anchored(Anchor.Centre),
                new Text(key + "_DESC", Theme.Small).Sized(height: 44f),
                new Row { new Icon("Trophy", 34f), multiplier },
            }.Sized(236f),
            arrow,
        }.Named(key).Set(button => button.ClickSound = null);
    }
}
