namespace Stonecrown.Scenes;

/// <summary>The training battles: a card for each scripted fight, in the order in which the tutorial teaches them.</summary>
internal sealed class TrainingBattlesView : IPanelView
{
    private static readonly IReadOnlyList<string> Icons = ["Soldier", "Bow", "Wall", "DragonAttack", "StrengthBoost"];

    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTTUTORIALBATTLE;

    public Node Build(GuiManager gui)
    {
        var screen = new TutorialBattlesManager { m_GuiManager = gui };
        return new Panel("TRAININGBATTLES_TITLE", screen.OnButtonBack, width: 960f)
        {
            screen,
            new Text("TRAININGBATTLES_DESCRIPTION", Theme.Body),
            new Row(spacing: 12f) { Enumerable.Range(0, TutorialBattlesManager.Count).Select(idx => Choice(screen, idx)) },
        }.Named("TrainingBattlesPanel");
    }

    private static Button Choice(TutorialBattlesManager screen, int idx) => new Button(() => screen.OnButtonTutorialBatlles(idx))
    {
        new Card($"TRAININGBATTLE_{idx}")
        {
            new Icon(Icons[idx], 96f).Anchored(Anchor.Centre),
            new Text($"TRAININGBATTLE_{idx}_DESC", Theme.Small).Sized(height: 66f),
            new TextButton("TRAININGBATTLE_FIGHT", Theme.Orange, icon: "Battle").Set(fight => fight.IgnoresPointer = true),
        }.Sized(168f),
    }.Named($"TrainingBattle{idx}");
}
