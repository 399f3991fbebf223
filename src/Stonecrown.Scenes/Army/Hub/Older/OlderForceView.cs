/*
 * Builds two hidden panels under the given owner: one to choose a force and one to choose powers.
 * The powers step is made first, since the force screen keeps a reference to it in
 * m_SelectDragonPower. Both are added to the owner, but only the force panel is returned, so a
 * caller shows that one and leaves the second to the screens themselves.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Army.Hub.Older;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Scenes.Battle.Flow;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub.Older;

/// <summary>The force screen from before the hub, with its power step. Only developers can open it.</summary>
internal static class OlderForceView
{
    /// <summary>Wider than the hub's cards, whose names stand alone: here a name carries its price, as "Dwarves (3000)".</summary>
    private const float CardWidth = 156f;

    /// <returns>The first step, hidden.</returns>
    public static Node AddTo(Node owner)
    {
        // The same fade object is kept by the powers screen and placed in its panel below, so what
        // the screen does to it is what the player sees.
        var powers = new PVPSelectDragonPower { fader = OpponentView.NewFade() };
        var powerStep = PowersView.Dress(powers, powers.OnButtonBack, new TextButton("HUB_FIGHT", Theme.Orange, powers.OnButtonGo, "Sword"));
        powerStep.Add(OpponentView.Fader(powers.fader));

        var screen = new PVPSelectBattleForce { m_SelectDragonPower = powers };
        // One card is made for each index into ValidUnitTypes, and each handler captures its own
        // index, so the card named Card2 selects unit 2. The list has to be filled before the grid
        // below reads it.
        screen.m_CombatListObjects.AddRange(Enumerable.Range(0, BattleUnitInfo.ValidUnitTypes.Length).Select(unit =>
            new ChoiceCard(new Image(ForceSlot.PictureOf(unit)), new Label(Theme.Caption), () => screen.OnUnitSelected(unit)).Named($"Card{unit}")
                .Set(card => card.Width = CardWidth)));
        // The handlers of the chosen slots look up m_MaxBattleForceUnits when clicked, not now, so
        // a slot acts on the unit that its place holds at that moment.
        var forceStep = new Panel("HUB_DEBUG_OLDER", screen.OnButtonBack, width: 900f, height: 640f)
        {
            screen,
            new ScrollList { new Grid(columns: 5) { screen.m_CombatListObjects } }.Boxed(Theme.Well).Growing(),
            new Row(spacing: 12f)
            {
                new TextButton("HUB_CLEAR", Theme.Red, screen.OnButtonClear),
                screen.m_SpecialListObjects.Select((slot, place) => ForceSlotView.Build(slot, place, () => screen.OnUnitSelected(screen.m_MaxBattleForceUnits[place]))),
                new TextButton("HUB_FIGHT", Theme.Orange, screen.OnButtonGo, "Sword"),
            },
        }.Named("OlderForce").Hidden();
        owner.Add([forceStep, powerStep.Named("OlderPowers").Hidden()]);
        return forceStep;
    }
}
