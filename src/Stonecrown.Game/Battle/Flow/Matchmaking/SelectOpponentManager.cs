/*
 * Turns the chosen opponent into a battle. OnOpponentSelectedButton first fills the shared
 * PVPDataTransfer record and writes the selected units, then takes one of three ways: onboarding
 * loads a tutorial battle at once, an online choice hands over to BattleMatchmakerUI, and the rest
 * prepares a local battle and fades out. Onboarding mode overrides the choice and blocks both ways
 * of leaving the screen. OnFrame only animates the multipliers and the onboarding arrows.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>The choice of opponent: the CPU at once, a search for a player, or a developer's sparring partner.</summary>
public sealed class SelectOpponentManager : Component
{
    public const int Cpu = 0, Online = 1, Debug = 2;

    private const int TutorialCastle = 300;
    private const float Cycle = 6f;
    /// <summary>
    /// The scene loads after this fixed wait, not at a signal from the animation, so the two
    /// lengths have to be kept in step.
    /// </summary>
    private const float FadeSeconds = 1.5f;

    private float m_ScaleTimer;
    private float m_ArrowTimer;

    public bool m_bOnboardingMode { get; set; }

    public Label m_txtHeading { get; set; } = null!;

    public Label m_txtDescription { get; set; } = null!;

    public List<Label> m_txtMultipliers { get; } = [];

    public List<Widget> m_sprArrows { get; } = [];

    public Animator m_fader { get; set; } = null!;

    public void SetOnboardingMode(bool bActive) => m_bOnboardingMode = bActive;

    public void OnOpponentSelectedButton(int trophyType)
    {
        var record = PVPDataTransfer.Instance;
        // Outside onboarding, any number but 0 and 1 makes a debug battle, which otherwise goes
        // the same way as the CPU's.
        record.isDebugBattle = !m_bOnboardingMode && trophyType is not (Cpu or Online);
        record.m_MaxTokens = Stats.Instance.Tokens;
        SoundFX.Current?.PlayOneShotOpen(0);
        BattleDeparture.WriteSelectedUnits(4);
        if (m_bOnboardingMode)
        {
            BattleDeparture.PrepareLocalBattle(isTutorial: true);
            // Set after the preparation and before WriteData, so that the stored record holds this
            // value.
            record.m_CPUCastleHP = TutorialCastle;
            record.WriteData();
            SaveLoadMap.Instance.SaveGameData(true);
            SceneLoader.Load(BattleDeparture.BattleScene);
        }
        else if (trophyType == Online)
        {
            // Nothing is saved here, because the matchmaker saves once it has joined a room or
            // turns to the CPU.
            GuiManager.Instance.HideSelectOpponent();
            BattleMatchmakerUI.OpenAndStart();
        }
        else
        {
            BattleDeparture.PrepareLocalBattle();
            SaveLoadMap.Instance.SaveGameData(true);
            Run(FadeOut(m_fader));
        }
    }

    public void OnBackButton() => LeaveFor(gui => gui.ShowSelectBattleUnits(SelectBattleUnitsManager.ArenaTab));

    public void OnButtonTutorialBattles() => LeaveFor(gui => gui.ShowPanelTutorialBattles(true));

    /// <summary>Darkens the screen, and loads the battle behind it.</summary>
    internal static IEnumerator<Wait> FadeOut(Animator fader)
    {
        fader.Node.Active = true;
        fader.Play("FadeOut");
        yield return Wait.Seconds(FadeSeconds);
        SceneLoader.Load(BattleDeparture.BattleScene);
    }

    protected override void OnEnable()
    {
        (m_txtHeading.Text, m_txtDescription.Text) = (TextManager.GetText("OPPONENT_HEADING"), TextManager.GetText("OPPONENT_DESCRIPTION"));
        m_txtMultipliers.ForEach(label => label.Text = $"x{Math.Max(1, Stats.Instance.BattleOfferRewardMultiplier)}");
    }

    protected override void OnFrame()
    {
        m_ScaleTimer = Maths.Wrap(m_ScaleTimer + 2f * Time.Delta, Cycle);
        foreach (var (turn, label) in m_txtMultipliers.Index())
        {
            // The timer gains 2 a second, so a round takes 3 seconds. Each label swells for half a
            // second in its turn: the second starts at 2, peaks at a zoom of 1.35 when the timer
            // is 2.5, and rests from 3.
            label.Zoom = 1f + 0.35f * MathF.Sin(MathF.PI * Maths.Saturate(m_ScaleTimer - 2f * turn));
        }

        m_ArrowTimer = Maths.Wrap(m_ArrowTimer + 1.5f * Time.Delta, Cycle);
        foreach (var (turn, arrow) in m_sprArrows.Index())
        {
            // The timer halved and cut to a whole number gives 0, 1 or 2, so three arrows take
            // turns of about 1.33 seconds.
            arrow.Active = m_bOnboardingMode && turn == (int)(m_ArrowTimer / 2f);
        }
    }

    private void LeaveFor(Action<GuiManager> open)
    {
        if (!m_bOnboardingMode)
        {
            GuiManager.Instance.HideSelectOpponent();
            open(GuiManager.Instance);
        }
    }
}
