using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Cutscenes;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

/// <summary>
/// The battle tutorial that came before the scripted battles: the officer explains the battle screen in a sliding panel, the hand
/// points at the cards, and scripted CPU units test what the player has learnt. Only a developer's run builds it; its keys, Q to
/// start and V to hurry, exist only there.
/// </summary>
public sealed partial class PVPOnboardingManager : Component, ISingleton
{
    public const string StartPreference = "PVPOnboardingMode";

    private const float Hurried = 5f;

    /// <summary>
    /// Squads of archers sent against the CPU's siege tower, as its line asks. Fewer are ground down under its wheels, and then
    /// the tower pounds the wall while no card may be played.
    /// </summary>
    public const int SquadsAgainstTower = 4;

    private const float RowHeight = 34f, BubbleWidth = 785f, EmptyBubble = 65f, BubbleFrame = 31f;
    private const int RowLetters = 39;
    private const float PanelDrop = 440f;
    private const float Tapped = 10f, HeldFrom = 2f, HeldUntil = 9f, HeldAt = 3f, Gone = 11.25f;

    public enum ePVPOnboardingMode
    {
        Idle, SetupPVPOnboarding, WaitForIntroCameraIdle, BattleIntro1, BattleIntro2, WaitForSoldierUnitPlacement, BattleIntro3,
        WaitForBattleToReach2Seconds, BattleIntroPlacementBar, WaitForArrowUnitPlacement, WaitForPlayerToWinInitialBattle, BattleIntro4,
        PlaceSiegeTower, BattleIntroSiegeTower1, BattleIntroSiegeTower2, BattleIntroSiegeTower3, WaitForArrowUnitPlacementAgainstSiegeTower,
        WaitForSiegeTowerToBeDestroyed, BattleIntroSiegeTowerDestroyed, PlaceRemainingCPUUnit, PlaceRemainingCPUUnitCountdown, Exit,
    }

    public ePVPOnboardingMode m_Mode { get; private set; }

    /// <summary>The speech panel's clock, at twice the frame time.</summary>
    public float m_PVPIntroTimer { get; private set; }

    public float m_GeneralTimer { get; private set; }

    public float m_AnimatedArrowTimer { get; private set; }

    /// <summary>The tutorial's own layer over the battle, shown when it starts.</summary>
    public Widget m_GUICamera { get; set; } = null!;

    public Widget m_PVPIntroGUIItem_PanelGameState { get; set; } = null!;

    public Widget m_PVPIntroGUIItem_PanelSpeechBubble { get; set; } = null!;

    public Widget m_PVPIntroGUIItem_PanelBattleUnitsScrollList { get; set; } = null!;

    public IReadOnlyList<Widget> m_PVPIntroSpeechCharacters { get; set; } = [];

    public Label m_PVPIntroSpeechText { get; set; } = null!;

    /// <summary>The panel that slides up from below the screen with the speech.</summary>
    public Widget m_PVPIntroGUI_GenericSpeech { get; set; } = null!;

    public Widget m_PVPIntroGUI_Arrow { get; set; } = null!;

    public Widget m_PVPIntroGUI_Hand { get; set; } = null!;

    /// <summary>The nine lines, in the order they are said.</summary>
    public IReadOnlyList<string> m_PVPIntroGUI_TextBattleIntro { get; set; } = [];

    /// <summary>Where the slide puts the panel when it is all the way up.</summary>
    private Vector3 _panelHome;

    private static PVPGameManager Match => PVPGameManager.Instance;

    private static PVPBattleUnitsManager Army => PVPBattleUnitsManager.Instance;

    /// <summary>The speech panel: the tap ends the line that waits.</summary>
    public void OnSpeechBubblePressed()
    {
        if (m_PVPIntroTimer is > HeldFrom and < Tapped)
        {
            m_PVPIntroTimer = Tapped;
        }
    }

    public void SetupArrow(bool bActive, Widget CurParent, float fXOff, float fYOff, float fRotation, bool bRandomiseRotation) =>
        Point(m_PVPIntroGUI_Arrow, m_PVPIntroGUI_Hand, bActive, CurParent, new Vector2(fXOff, fYOff), fRotation, bRandomiseRotation);

    public void SetupHand(bool bActive, Widget CurParent, float fXOff, float fYOff, float fRotation, bool bRandomiseRotation) =>
        Point(m_PVPIntroGUI_Hand, m_PVPIntroGUI_Arrow, bActive, CurParent, new Vector2(fXOff, fYOff), fRotation, bRandomiseRotation);

    public void HideArrow()
    {
        (m_PVPIntroGUI_Arrow.Active, m_PVPIntroGUI_Arrow.Angle) = (false, 0f);
        m_PVPIntroGUI_Arrow.Get<PulseArrow>()?.Setup(Vector3.Zero, true, true);
    }

    public static float EaseT(float PosT, float EaseDuration, float TotalDuration) => PVEOnBoardingManager.EaseT(PosT, EaseDuration, TotalDuration);

    /// <summary>The bubble's height for a text: a row of 34 for every 39 letters begun.</summary>
    public static float BubbleHeight(string text) => text.Length == 0 ? EmptyBubble : BubbleFrame + (RowHeight * ((text.Length + RowLetters - 1) / RowLetters));

    protected override void OnCreate()
    {
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("The older duel tutorial runs only in a world apart from the kingdom.");
            Enabled = false;
            Node.Destroy();
        }
    }

    protected override void OnStart()
    {
        Log.Info("PVPOnboardingManager: Start");
        _panelHome = m_PVPIntroGUI_GenericSpeech.LocalPosition;
        if (Preferences.GetInt(StartPreference) == 1)
        {
            m_Mode = ePVPOnboardingMode.SetupPVPOnboarding;
            Preferences.Set(StartPreference, 0);
        }
    }

    protected override void OnFrame()
    {
        Time.Scale = Input.IsHeld(Key.V) ? Hurried : 1f;
        Step();
    }

    /// <summary>
    /// One frame of a line; the step named moves on once the panel has slid away, with its clock from zero: a step that waits a
    /// while counts from when it began, not from when the line before it began to be read.
    /// </summary>
    private void UpdateCharacterSpeech(Speaker SpeechSprite, string SpeechText, ePVPOnboardingMode ExitMode)
    {
        if (m_PVPIntroTimer <= 0f)
        {
            StartSpeech(SpeechSprite, SpeechText);
        }

        m_PVPIntroTimer += 2f * Time.Delta;
        float slide;
        if (m_PVPIntroTimer < Tapped)
        {
            slide = Maths.Clamp(m_PVPIntroTimer - 1f, 0f, 1f);
            if (m_PVPIntroTimer is > HeldFrom and < HeldUntil)
            {
                m_PVPIntroTimer = HeldAt;
            }
        }
        else
        {
            slide = 1f - Maths.Clamp(m_PVPIntroTimer - Tapped, 0f, 1f);
        }

        m_PVPIntroGUI_GenericSpeech.Active = true;
        m_PVPIntroGUI_GenericSpeech.LocalPosition = _panelHome + new Vector3(0f, (MathF.Sin(slide * 1.57f) * PanelDrop) - PanelDrop, 0f);
        if (m_PVPIntroTimer > Gone)
        {
            m_PVPIntroGUI_GenericSpeech.Active = false;
            (m_Mode, m_PVPIntroTimer, m_GeneralTimer) = (ExitMode, 0f, 0f);
        }
    }

    private void StartSpeech(Speaker speaker, string key)
    {
        for (var i = 0; i < m_PVPIntroSpeechCharacters.Count; i++)
        {
            m_PVPIntroSpeechCharacters[i].Active = i == (int)speaker;
        }

        var text = TextManager.GetText(key);
        m_PVPIntroSpeechText.Text = text;
        var bubble = m_PVPIntroGUIItem_PanelSpeechBubble;
        bubble.Size = new Vector2(BubbleWidth, BubbleHeight(text));

        // The odd portraits are the speakers' mirrored places: the bubble turns round, and its lines with it, so they still read.
        var facing = new Vector3((int)speaker % 2 == 1 ? -1f : 1f, 1f, 1f);
        bubble.LocalScale = facing;
        if (m_PVPIntroSpeechText.Parent is Widget lines && lines != bubble)
        {
            lines.LocalScale = facing;
        }
    }

    /// <summary>A timed line closes by itself once its step has lasted long enough.</summary>
    private void CloseAfter(float seconds)
    {
        if ((m_GeneralTimer += Time.Delta) > seconds && m_PVPIntroTimer is > HeldFrom and < Tapped)
        {
            m_PVPIntroTimer = Tapped;
        }
    }

    private void Point(Widget pointer, Widget other, bool active, Widget target, Vector2 offset, float rotation, bool randomise)
    {
        other.Active = false;
        (pointer.Active, pointer.Angle) = (active, rotation);
        pointer.ScreenCentre = target.ScreenCentre;
        pointer.Get<PulseArrow>()?.Setup(pointer.LocalPosition + new Vector3(offset, 0f), randomise, true);
    }

    private void HideHand() => SetupHand(false, m_PVPIntroGUIItem_PanelSpeechBubble, 0f, 0f, 0f, true);

    /// <summary>Over each two seconds the hand rests, drags for one second along its way, and rests again.</summary>
    private float DragPhase()
    {
        m_AnimatedArrowTimer = (m_AnimatedArrowTimer + (0.5f * Time.Delta)) % 1f;
        return EaseT(Maths.Clamp(((m_AnimatedArrowTimer - 0.5f) * 2f) + 0.5f, 0f, 1f), 0f, 0f);
    }

    private string Line(int n) => m_PVPIntroGUI_TextBattleIntro.ElementAtOrDefault(n - 1) ?? "";
}
