/*
 * Builds the panel that introduces a battle, with a picture, a header text and three alternative
 * rows of buttons. Build stores the widgets in a BattleIntroManager, whose methods answer the
 * buttons. It adds all three rows to the panel and does not decide which one is shown.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Flow;

internal sealed class BattleIntroView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.BATTLEINTRO;

    public Node Build(GuiManager gui)
    {
        var screen = new BattleIntroManager();
        // Makes a new button on every call, as Next does, so the rows below share no widget.
        Button Previous() => new TextButton("BATTLEMODEINTRO_BACK", Theme.Blue, screen.OnPrevButtonPressed, "ArrowLeft");
        Button Next() => new TextButton("BATTLEMODEINTRO_NEXT", Theme.Green, screen.OnNextButtonPressed, "ArrowRight");
        screen.m_ButtonSets =
        [
            new Row { Next() },
            new Row { Previous(), Next() },
            new Row
            {
                Previous(),
                new TextButton("BATTLEMODEINTRO_NO", Theme.Red, screen.OnNoButtonPressed),
                new TextButton("BATTLEMODEINTRO_YES", Theme.Green, screen.OnYesButtonPressed),
            },
        ];
        // The panel gets the same handler as the NO button, so closing it counts as a refusal.
        return new Panel("BATTLEMODEINTRO_TITLE", screen.OnNoButtonPressed, width: 680f)
        {
            screen,
            (screen.m_SprBG = new Portrait(620f, 290f)),
            (screen.m_txtHeader = new Label(Theme.Body).Sized(height: 84f)),
            screen.m_ButtonSets,
        }.Named("BattleIntro");
    }
}
