using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Runs;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older lessons that a developer's run plays in place of the live ones: their dispatcher and what they share with each other.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>The older bubble's clock runs at twice the frame time; below this a line waits for the player's tap.</summary>
    private const float OlderSpeechTapped = 8f;

    private const float OlderSpeechHeldFrom = 2f, OlderSpeechHeldAt = 3f, OlderSpeechTapsFrom = 0.5f;

    /// <summary>A line that the next one follows ends after its text has switched; a last line after its bubble has gone.</summary>
    private const float OlderSpeechSwitched = 9f, OlderSpeechGone = 9.25f;

    /// <summary>The first line of the long battle and of the soldiers' battle closes itself after this much of its step.</summary>
    private const float FirstLineSeconds = 5f;

    private const float RoarEvery = 12f, RoarSpread = 4f;

    /// <summary>The older lesson that this battle plays, named by the developer's run; none in every other battle.</summary>
    private eOlderBattleScript _olderScript;
    private bool _endedEarly;

    /// <summary>What the frames and the arrow lie over, which they follow while a panel eases in or the layer first lays itself out.</summary>
    private readonly Widget?[] _framed = new Widget?[2];
    private (Widget Target, float Rotation)? _arrowed;
    private float _breathToCharge;

    /// <summary>The second pointer, a bobbing hand; the arrow's twin for the older lessons.</summary>
    public Widget m_PVPOnBoardingGUI_Hand { get; set; } = null!;

    /// <summary>The older speech bubble with its portrait; its flag "outro" sends it away.</summary>
    public Widget m_PVPOnBoardingGUI_GenericSpeech { get; set; } = null!;

    public Animator m_PVPOnBoardingBubbleAnimator { get; set; } = null!;

    /// <summary>One portrait for each speaker, in the order of the speakers; each carries the place of the text beside it.</summary>
    public IReadOnlyList<Widget> m_PVPOnBoardingSpeechCharacters { get; set; } = [];

    public Label m_PVPOnBoardingSpeechText { get; set; } = null!;

    /// <summary>Its flag "switch" moves the text on to the next line.</summary>
    public Animator m_PVPOnBoardingTextAnimator { get; set; } = null!;

    /// <summary>Where the bubble can stand: 0 at the foot of the screen, 1 at its head.</summary>
    public IReadOnlyList<Widget> m_AnchoredPositions { get; set; } = [];

    public TutorialHintBar m_PVPOnBoardingGUI_hintTop { get; set; } = null!;

    public TutorialHintBar m_PVPOnBoardingGUI_hintBottom { get; set; } = null!;

    /// <summary>A marker that stands in one place on the player's half, where the older lessons send their cards.</summary>
    public Node m_DeploymentIndicator { get; set; } = null!;

    /// <summary>The cameras that end the older lessons: one on the player's dragon, one on the soldiers.</summary>
    public Node m_DragonCam { get; set; } = null!;

    public Node m_OutroSoliderCam { get; set; } = null!;

    /// <summary>An archer of the enemy's, shown standing on its wall while the long battle's first line is said.</summary>
    public Node m_ArcherPrefab { get; set; } = null!;

    public SoundSource m_soudFXAudioSource { get; set; } = null!;

    public float m_PVPOnBoardingTimer { get; private set; }

    public float m_BackupTimer { get; private set; }

    public int m_UnitCounter { get; private set; }

    public int m_NumUnits { get; private set; }

    /// <summary>The line on show must be read to its end: a tap on the bubble does nothing.</summary>
    public bool m_bCanBeSkipped { get; private set; }

    public bool m_bRepeatSound { get; private set; }

    public float m_AnimatedArrowTimer { get; private set; }

    public eOlderBattleScript OlderScript => _olderScript;

    /// <summary>Ends the waiting line, even one that a tap may not skip: the bubble's own close button.</summary>
    public void OnSpeechBubbleClosed()
    {
        if (m_PVPOnBoardingTimer is > OlderSpeechTapsFrom and < OlderSpeechTapped)
        {
            m_PVPOnBoardingTimer = OlderSpeechTapped;
        }
    }

    /// <summary>A tap on the bubble ends the waiting line and presses whatever control lies beneath it.</summary>
    public void OnSpeechBubblePressed()
    {
        if (m_bCanBeSkipped || m_PVPOnBoardingTimer is <= OlderSpeechTapsFrom or >= OlderSpeechTapped)
        {
            return;
        }

        m_PVPOnBoardingTimer = OlderSpeechTapped;
        var hits = Ui.HitsAt(Input.Pointer);
        if (hits.Count >= 2 && hits[1] is Button beneath)
        {
            beneath.Press();
        }
    }

    public void EnableDeploymentIndicator() => m_DeploymentIndicator.Active = true;

    public void DisableDeploymentIndicator() => m_DeploymentIndicator.Active = false;

    /// <summary>Quadratic ease in and out; the two durations are not used.</summary>
    public static float EaseT(float PosT, float EaseDuration, float TotalDuration)
    {
        var t = 2f * PosT;
        return t < 1f ? 0.5f * t * t : -0.5f * (((t - 1f) * (t - 3f)) - 1f);
    }

    /// <summary>Sends the shown banners away, and a second later brings the bottom one (or else the top one) back with a new hint.</summary>
    public IEnumerator<Wait> UpdateHintAnimation(string _newHintText)
    {
        foreach (var banner in ShownBanners())
        {
            banner.Animator.Set("DisableHint", true);
        }

        yield return Wait.Seconds(1f);
        if (ShownBanners().LastOrDefault() is { } shown)
        {
            shown.Animator.Set("DisableHint", false);
            shown.Animator.Set("repeat", true);
            shown.Text.Text = TextManager.GetText(_newHintText);
        }
    }

    /// <summary>Sends the shown banners away and hides them once they have gone.</summary>
    public IEnumerator<Wait> DisableHintAnimation()
    {
        foreach (var banner in ShownBanners())
        {
            banner.Animator.Set("DisableHint", true);
            banner.Animator.Set("repeat", false);
        }

        yield return Wait.Seconds(1f);
        foreach (var banner in ShownBanners())
        {
            banner.Animator.Set("DisableHint", false);
            banner.Bar.Active = false;
        }
    }

    /// <summary>The top banner first and the bottom one last, those that are shown.</summary>
    private IEnumerable<TutorialHintBar> ShownBanners() =>
        new[] { m_PVPOnBoardingGUI_hintTop, m_PVPOnBoardingGUI_hintBottom }.Where(banner => banner.Bar.Active).ToList();

    /// <summary>The dragon roars now and then once its lesson is over.</summary>
    public void RandomRepeatAudio()
    {
        if ((m_BackupTimer += Time.Delta) >= RoarEvery)
        {
            m_soudFXAudioSource.Play();
            m_BackupTimer = Chance.Between(0f, RoarSpread);
        }
    }

    /// <summary>Picks the older lesson for this battle when a developer's run asks for one. The live lessons then stand aside.</summary>
    private bool TakeOlderScript()
    {
        if (!OlderTutorialRun.PlaysOlderBattle)
        {
            return false;
        }

        _olderScript = OlderTutorialRun.Instance.Script;
        m_bLocalGame = true;
        (isDragonBreath, isDragonPower) = (true, false);
        Log.Info("Older lesson: " + _olderScript);
        return true;
    }

    private void UpdateOlderScript()
    {
        if (m_bRepeatSound)
        {
            RandomRepeatAudio();
        }

        if (EndsEarly(_olderScript))
        {
            return;
        }

        FollowTargets();
        ChargeBreathWhenUp();

        switch (_olderScript)
        {
            case eOlderBattleScript.Main:
                OnBoardingBattleSceneMain();
                break;
            case eOlderBattleScript.Scene1:
                OnBoardingBattleScene1();
                break;
            case eOlderBattleScript.Scene2:
                OnBoardingBattleScene2();
                break;
            case eOlderBattleScript.Scene3:
                OnBoardingBattleScene3();
                break;
            case eOlderBattleScript.Scene4:
                OnBoardingBattleScene4();
                break;
            case eOlderBattleScript.Scene5:
                OnBoardingBattleScene5();
                break;
            case eOlderBattleScript.Scene6:
                OnBoardingBattleScene6();
                break;
        }
    }

    /// <summary>
    /// A wall that falls before the lesson is done ends it: a lesson without end panels goes to its closing lines, one with them
    /// lets the battle's own panel come and points at it, as the live dragon battle does.
    /// </summary>
    private bool EndsEarly(eOlderBattleScript script)
    {
        var match = Match;
        if (match.m_GameState < PVPGameManager.ePVPGameState.WaitForUser || !match.m_OnBoardingWin || _endedEarly)
        {
            return false;
        }

        _endedEarly = true;
        var won = match.m_Players[1] is { currentHealth: <= 0f };
        HidePointers();
        DisableDeploymentIndicator();
        HideHighlights();
        Pause(false);
        AllowAll();
        m_PVPOnBoardingTimer = m_GeneralTimer = 0f;
        m_PVPOnBoardingGUI_GenericSpeech.Active = false;
        switch (script)
        {
            case eOlderBattleScript.Scene1:
                m_ModeBattle01 = eOnBoardingBattleScene1.OfficerBattle01State5;
                return false;
            case eOlderBattleScript.Scene2:
                m_ModeBattle02 = eOnBoardingBattleScene2.OfficerBattle02State16;
                return false;
            case eOlderBattleScript.Scene4:
                m_ModeBattle04 = eOnBoardingBattleScene4.OfficerBattle04State7;
                return false;
            case eOlderBattleScript.Scene5:
                m_ModeBattle05 = eOnBoardingBattleScene5.MageBattle04State5;
                return false;
        }

        match.m_OnBoardingWin = false;
        (won ? match.m_GUIGameOverPanelWin : match.m_GUIGameOverPanelLose).Active = true;
        (m_ModeBattleMain, m_ModeBattle03, m_ModeBattle06) = won
            ? (eOnBoardingBattleScene0.OfficerBattleState30, eOnBoardingBattleScene3.OfficerBattle03State12, eOnBoardingBattleScene6.WaitForBattleEnd)
            : (eOnBoardingBattleScene0.EndBattle, eOnBoardingBattleScene3.EndBattle, eOnBoardingBattleScene6.EndBattle);
        return true;
    }

    /// <summary>One frame of a line in the older bubble; true in the frame it ends.</summary>
    public bool UpdateCharacterSpeech(Speaker SpeechSprite, string SpeechText, int parentIdx, bool Replay, bool cantBeSkipped)
    {
        m_bCanBeSkipped = cantBeSkipped;
        if (m_PVPOnBoardingTimer <= 0f)
        {
            StartOlderSpeech(SpeechSprite, SpeechText, parentIdx);
        }

        m_PVPOnBoardingTimer += 2f * Time.Delta;
        var bubble = m_PVPOnBoardingGUI_GenericSpeech;
        if (m_PVPOnBoardingTimer < OlderSpeechTapped)
        {
            m_PVPOnBoardingTimer = m_PVPOnBoardingTimer >= OlderSpeechHeldFrom ? OlderSpeechHeldAt : m_PVPOnBoardingTimer;
        }
        else if (Replay && !m_PVPOnBoardingTextAnimator.GetBool("switch"))
        {
            m_PVPOnBoardingTextAnimator.Set("switch", true);
            SoundFXManager.Current?.PlaySound("panel_tap", 1f, true);
        }
        else if (!Replay && bubble.Active && !m_PVPOnBoardingBubbleAnimator.GetBool("outro"))
        {
            m_PVPOnBoardingBubbleAnimator.Set("outro", true);
            SoundFXManager.Current?.PlaySound("panel_swoosh", 1f, true);
        }

        if (!bubble.Active)
        {
            bubble.Active = true;
            SoundFXManager.Current?.PlaySound("panel_swoosh", 1f, true);
        }

        if (m_PVPOnBoardingTimer <= (Replay ? OlderSpeechSwitched : OlderSpeechGone))
        {
            return false;
        }

        if (Replay)
        {
            m_PVPOnBoardingTextAnimator.Set("switch", false);
        }
        else
        {
            m_PVPOnBoardingBubbleAnimator.Set("outro", false);
            bubble.Active = false;
        }

        m_PVPOnBoardingTimer = 0f;
        return true;
    }

    private void StartOlderSpeech(Speaker speaker, string key, int anchorIdx)
    {
        var bubble = m_PVPOnBoardingGUI_GenericSpeech;
        if (m_AnchoredPositions.ElementAtOrDefault(anchorIdx) is { } anchor && bubble.Parent != anchor)
        {
            bubble.SetParent(anchor, keepWorldPlacement: false);
        }

        for (var i = 0; i < m_PVPOnBoardingSpeechCharacters.Count; i++)
        {
            m_PVPOnBoardingSpeechCharacters[i].Active = i == (int)speaker;
        }

        m_PVPOnBoardingSpeechText.Text = TextManager.GetText(key).Replace("[NAME]", Preferences.GetString("LocalPlayerNameString"));
    }

    /// <summary>The step moves on once the line has been said.</summary>
    private bool Say(string key, Speaker speaker, int anchor, bool replay, bool cantBeSkipped = false) =>
        UpdateCharacterSpeech(speaker, key, anchor, replay, cantBeSkipped);

    /// <summary>Closes the first line by itself once its step has lasted a while.</summary>
    private void CloseFirstLineAfterAWhile()
    {
        if ((m_GeneralTimer += Time.Delta) > FirstLineSeconds)
        {
            OnSpeechBubbleClosed();
        }
    }

    /// <summary>The arrow's twin, the bobbing hand, shown or hidden at a control, pointing along <paramref name="fRotation"/>.</summary>
    public void SetupHand(bool bActive, Widget CurParent, float fXOff, float fYOff, float fRotation, bool bRandomiseRotation) =>
        Point(m_PVPOnBoardingGUI_Hand, m_PVPOnBoardingGUI_Arrow, bActive, CurParent, new Vector2(fXOff, fYOff), fRotation, bRandomiseRotation);

    public void SetupArrow(bool bActive, Widget CurParent, float fXOff, float fYOff, float fRotation, bool bRandomiseRotation) =>
        Point(m_PVPOnBoardingGUI_Arrow, m_PVPOnBoardingGUI_Hand, bActive, CurParent, new Vector2(fXOff, fYOff), fRotation, bRandomiseRotation);

    public void HideArrow()
    {
        var arrow = m_PVPOnBoardingGUI_Arrow;
        (arrow.Active, arrow.LocalPosition, arrow.Angle) = (false, Vector3.Zero, 0f);
        arrow.Get<PulseArrow>()?.Setup(Vector3.Zero, true, true);
        RefreshLayer();
    }

    private void Point(Widget pointer, Widget other, bool active, Widget target, Vector2 offset, float rotation, bool randomise)
    {
        other.Active = false;
        (pointer.Active, pointer.Angle) = (active, rotation);
        pointer.ScreenCentre = target.ScreenCentre;
        pointer.Get<PulseArrow>()?.Setup(pointer.LocalPosition + new Vector3(offset, 0f), randomise, true);
        RefreshLayer();
    }

    /// <summary>Points the arrow at a control from just outside it, so that it fits whatever the control's size.</summary>
    private void ArrowAt(Widget target, float rotation)
    {
        var along = new Vector2(MathF.Cos(rotation * MathF.PI / 180f), MathF.Sin(rotation * MathF.PI / 180f));
        var half = target.ScreenRect.Size / (2f * Canvas.PixelsPerUnit);
        var reach = (MathF.Abs(along.X) * half.X) + (MathF.Abs(along.Y) * half.Y) + 48f;
        EnableArrow(target, rotation, -along.X * reach, -along.Y * reach);
        _arrowed = (target, rotation);
    }

    private void HideHighlights()
    {
        DisableArrow();
        DisableAllHighlightPanel();
    }

    /// <summary>
    /// Charges the breath by <paramref name="amount"/> once its button is up: the button sets its own charge as it comes up with
    /// the hand, which may be after the lesson has begun.
    /// </summary>
    private void ChargeBreath(float amount) => _breathToCharge += amount;

    private void ChargeBreathWhenUp()
    {
        if (_breathToCharge > 0f && SpecialAttackController.Current is { Node.ActiveInScene: true } breath)
        {
            breath.AddToSpecialAttack(_breathToCharge, false);
            _breathToCharge = 0f;
        }
    }

    /// <summary>Frame <paramref name="idx"/> lies over a control from now on, wherever the control moves.</summary>
    private void Frame(int idx, Widget target)
    {
        EnableHighlightPanel(idx, target);
        _framed[idx] = target;
    }

    private void FollowTargets()
    {
        for (var idx = 0; idx < _framed.Length; idx++)
        {
            if (_framed[idx] is { } target && IsFrameShown(idx) && m_pnlHighlight.ElementAtOrDefault(idx) is { } frame)
            {
                frame.Frame.Cover(target, FrameMargin);
            }
        }

        if (_arrowed is var (arrowTarget, rotation) && m_PVPOnBoardingGUI_Arrow.Active)
        {
            ArrowAt(arrowTarget, rotation);
        }
    }

    /// <summary>The hand drags from a card of the hand to a marker on the field.</summary>
    private void HandFrom(int card, Node marker) => MoveHand(true, Hand.m_ScrollItems.ElementAtOrDefault(card)?.Card, marker);

    private void HandFromBreath(Node marker) => MoveHand(true, SpecialAttackController.Current?.Breath.activeImage, marker);

    private void HideHand() => MoveHand(false, null, null);

    private void AdvanceArrowPhase() => m_AnimatedArrowTimer = (m_AnimatedArrowTimer + (0.5f * Time.Delta)) % 1f;

    private static bool HasBegun => Match.m_GameState is PVPGameManager.ePVPGameState.UnitPlacement or PVPGameManager.ePVPGameState.InProgress;

    private static bool AwaitsPlayer => Match.m_GameState == PVPGameManager.ePVPGameState.WaitForUser;

    /// <summary>What every older lesson does first: its music, and a field that no touch turns.</summary>
    private void BeginOlderBattle()
    {
        MusicManager.Current?.FadeMusicIn();
        PVPCameraHub.Current?.bActive = false;
        Match.m_PanelIntro.Active = false;
        Match.m_OnBoardingWin = true;
        m_GeneralTimer = 0f;
    }

    /// <summary>The allowance is at least <paramref name="amount"/>, and its label says so.</summary>
    private static void RaiseAllowance(float amount) => SetAllowance((int)MathF.Ceiling(MathF.Max(Army.m_PlacementAllowanceBar, amount)));

    /// <summary>Enough allowance for one card of a kind, for a step that waits on it while the match stands still.</summary>
    private static void AffordOne(eBattleUnit kind) => RaiseAllowance(Army.CostOf(kind));

    private static void CpuPlacement(bool on) => Match.m_bAllowBotUnitPlacement = on;

    /// <summary>A CPU unit where the script puts it; <paramref name="force"/> places it even on a crowded spot.</summary>
    private static void PlaceCpuAt(eBattleUnit row, float x, float z, bool force = false) =>
        Match.PlaceCPUUnit(row, new Vector3(x, 0f, z), bOverridePosZ: true, bForcePlacement: force, bOverridePosX: true, bFriendly: false);

    /// <summary>A CPU unit across the lane at <paramref name="z"/>, at whatever distance the CPU picks.</summary>
    private static void PlaceCpuAcross(eBattleUnit row, float z, bool force = false) =>
        Match.PlaceCPUUnit(row, new Vector3(0f, 0f, z), bOverridePosZ: true, bForcePlacement: force, bOverridePosX: false, bFriendly: false);

    /// <summary>A CPU unit wherever the CPU would put it.</summary>
    private static void PlaceCpuAnywhere(eBattleUnit row) => Match.PlaceCPUUnit(row, Vector3.Zero, false, false, false, false);

    private static void PlaceFriendly(eBattleUnit row, float x, float z) =>
        Match.PlaceCPUUnit(row, new Vector3(x, 0f, z), bOverridePosZ: true, bForcePlacement: false, bOverridePosX: true, bFriendly: true);

    /// <summary>The second siege tower lies across from the player's: the CPU's when it has one.</summary>
    private static BattleUnitBehaviourBase? EnemyTower => FirstUnit(false, eBattleUnitSearchMask.SiegeTower) ?? FirstUnit(true, eBattleUnitSearchMask.SiegeTower);

    /// <summary>A CPU tower in the lane that the player's tower leaves free.</summary>
    private static void PlaceCpuTowerOppositePlayers()
    {
        var playersTower = FirstUnit(true, eBattleUnitSearchMask.SiegeTower);
        PlaceCpuAcross(eBattleUnit.SiegeTower, playersTower is { Node.Position.Z: > 64f } ? 52f : 76f);
    }

    /// <summary>A pickup is kept on the field for its lesson: it no longer fades, and it beckons.</summary>
    private static BattleUnitDrop? HoldPickup()
    {
        var pickup = Scene.Find<BattleUnitDrop>();
        if (pickup is not null)
        {
            pickup.Node.Get<SelfDestruct>()?.Enabled = false;
            pickup.Button.Get<Animator>()?.Set(BattleUnitDrop.OnboardingFlag, true);
        }

        return pickup;
    }

    /// <summary>A scripted victory: the clock stops, the camera shows the victors, and the match plays its dragons' ending.</summary>
    private void WinOlderBattle(Node camera)
    {
        var match = Match;
        match.m_BattleDurationTimer = 9999f;
        CinematicCams.Current?.ShowCamera(camera);
        Pause(false);
        match.m_GUIGameOverHideLower.Play("GameOver");
        match.DragonWinLose();
    }

    /// <summary>The victory panel shows the chest alone; a moment later the frame moves to the way home.</summary>
    private bool PointHomeAfterChest()
    {
        if (!Match.m_GUIGameOverPanelWin.ActiveInScene)
        {
            return false;
        }

        if ((m_GeneralTimer += Time.Delta) <= SecondsOnChest)
        {
            return false;
        }

        DisableAllHighlightPanel();
        Frame(0, Match.m_btnHomeWin);
        ShowTapCue(0);
        return true;
    }

    private void FrameChest()
    {
        SetChestAlone();
        if (Match.m_Rewards.ElementAtOrDefault(3) is { } chest)
        {
            Frame(0, chest.Card);
            ShowTapCue(0);
        }

        m_PVPOnBoardingGUI_hintBottom.Text.Active = true;
        Match.m_btnOpenChest.Interactable = true;
        m_GeneralTimer = 0f;
    }

    /// <summary>The match leaves by itself once the lesson's last line is said.</summary>
    private bool LeaveAfterAWhile()
    {
        if ((m_GeneralTimer += Time.Delta) <= FirstLineSeconds)
        {
            return false;
        }

        Match.m_GameState = PVPGameManager.ePVPGameState.Exiting;
        return true;
    }

    private static Widget? TimerPanel => Match.m_GUIBattleInProgress.Node as Widget;

    private static Widget? LeftPanel => Match.m_GUILeftPlayer.Node as Widget;

    private static Widget? RightPanel => Match.m_GUIRightPlayer.Node as Widget;

    private static Widget? CardCost(int card) => Hand.m_ScrollItems.ElementAtOrDefault(card)?.m_imgBattleUnitCost;

    private static Widget? BreathButton => SpecialAttackController.Current?.Breath.radialFillBar;

    private void FrameWithArrow(int idx, Widget? target, float rotation)
    {
        if (target is not null)
        {
            Frame(idx, target);
            ArrowAt(target, rotation);
        }
    }
}
