/*
 * Builds the panel from which a player picks a training battle. Build creates the
 * TutorialBattlesManager, adds it to the panel and lays out a row of cards, one for each index
 * below TutorialBattlesManager.Count. Choice makes each card and sends its index back to that
 * manager when clicked.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Battle;

/// <summary>The training battles: a card for each scripted fight, in the order in which the tutorial teaches them.</summary>
internal sealed class TrainingBattlesView : IPanelView
{
    /// <summary>
    /// Looked up by battle index, so the order must match the battles' and there must be at least
    /// TutorialBattlesManager.Count entries, or Choice throws.
    /// </summary>
    private static readonly IReadOnlyList<string> Icons = ["Soldier", "Bow", "Wall", "DragonAttack", "StrengthBoost"];

    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTTUTORIALBATTLE;

    public Node Build(GuiManager gui)
    {
        var screen = new TutorialBattlesManager { m_GuiManager = gui };
        return new Panel("TRAININGBATTLES_TITLE", screen.OnButtonBack, width: 960f)
        {
            screen,
            new Text("TRAININGBATTLES_DESCRIPTION", Theme.Body),
            new Row(spacing: 12f, align: Align.Stretch) { Enumerable.Range(0, TutorialBattlesManager.Count).Select(idx => Choice(screen, idx)) },
        }.Named("TrainingBattlesPanel");
    }

    /// <summary>
    /// The whole card is the button; the Fight button inside ignores the pointer so that a click on
    /// it reaches the card. Index 2, for example, shows TRAININGBATTLE_2 with the Wall icon and
    /// passes 2 to the manager.
    /// </summary>
    private static Button Choice(TutorialBattlesManager screen, int idx) => new Button(() => screen.OnButtonTutorialBatlles(idx))
    {
        new Card
        {
            // Room for two lines, so that every card's picture and Fight button stand level with its neighbours'.
            new Text($"TRAININGBATTLE_{idx}", Theme.Heading with { Size = 21f }).Sized(height: 54f),
            new Icon(Icons[idx], 88f).Anchored(Anchor.Centre),
            new Text($"TRAININGBATTLE_{idx}_DESC", Theme.Small).Sized(height: 86f).Growing(),
            new TextButton("TRAININGBATTLE_FIGHT", Theme.Orange, icon: "Battle").Set(fight => fight.IgnoresPointer = true),
        }.Sized(172f),
    }.Named($"TrainingBattle{idx}");
}
