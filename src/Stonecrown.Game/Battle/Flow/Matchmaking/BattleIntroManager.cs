/*
 * Steps the player through the introduction to battle and closes it with an answer. OnEnable
 * starts at page 0, the buttons move m_CurrentPage through SetupPage, and SetupPage alone redraws
 * picture, text and buttons. Next on the last page, No and Yes all leave through Close, which
 * notes the response before it hides the screen.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>Nine pages on how a battle is fought, the last of which asks whether the player is ready.</summary>
public sealed class BattleIntroManager : Component
{
    public const int Pictures = 8;

    private const int LastPage = 8;

    private int m_CurrentPage;
    private int m_LastResponse;

    public Label m_txtHeader { get; set; } = null!;

    public Image m_SprBG { get; set; } = null!;

    /// <summary>For the first page, the pages between and the last.</summary>
    public IReadOnlyList<Widget> m_ButtonSets { get; set; } = [];

    public void OnPrevButtonPressed() => SetupPage(Math.Max(0, m_CurrentPage - 1));

    public void OnNextButtonPressed()
    {
        if (m_CurrentPage == LastPage)
        {
            // OnEnable has set the response to 0, so leaving this way counts as No.
            Close(m_LastResponse);
        }
        else
        {
            SetupPage(m_CurrentPage + 1);
        }
    }

    public void OnNoButtonPressed() => Close(0);

    public void OnYesButtonPressed() => Close(1);

    protected override void OnEnable()
    {
        m_LastResponse = 0;
        SetupPage(0);
    }

    private void SetupPage(int page)
    {
        m_CurrentPage = page;
        // Pages count from 0, pictures and texts from 1. Page 8 asks for text 9 but, with only
        // eight pictures, shows picture 8 again, as page 7 does.
        m_SprBG.Show("PVPOnboarding/PVPOnboarding0" + Math.Min(page + 1, Pictures));
        m_txtHeader.Text = TextManager.GetText("BATTLEMODEINTRO_" + (page + 1));
        foreach (var (set, buttons) in m_ButtonSets.Index())
        {
            buttons.Active = set == page switch { 0 => 0, LastPage => 2, _ => 1 };
        }
    }

    private void Close(int response)
    {
        m_LastResponse = response;
        GuiManager.Instance.HideBattleIntro();
    }
}
