/*
 * Runs the wheel from the press of the button to the prize. OnPhysicsStep first turns the wheel by
 * its speed, then acts on the state: ReadyToSpin waits for OnSpinButtonPressed, Spinning speeds
 * up, StoppingSpin slows until TakeResult handles the segment under the pointer, and
 * StoppedShowResult blinks before a new free wheel is made. The result is read through
 * UnderPointer, so currentItemList must hold m_NumSegments entries by the time the wheel stops.
 */
namespace Stonecrown.Game;

// The wheel's motion, in degrees a physics step, and what it pays.
public sealed partial class GamblingManager
{
    public const int m_NumSegments = 12;
    public const float SegmentDegrees = 360f / m_NumSegments;

    /// <summary>
    /// Speed gained each second, so a spin passes TopSpeed after about 11 / 8 = 1.4 seconds.
    /// </summary>
    private const float Acceleration = 8f;
    private const float TopSpeed = 11f;
    private const float SlowestBrakeSpeed = 4.5f;
    private const float ResultSeconds = 3f;

    private float m_SpinnerRotation;
    private float m_SpinnerRotationSpeed;
    /// <summary>
    /// Drawn for each spin between 2 and 4, so stopping from a speed of 11 takes about 2.75 to 5.5
    /// seconds.
    /// </summary>
    private float m_SpinnerSlowRate;
    private float m_SpinnerResultTimer;
    /// <summary>
    /// Holds the degrees turned since the last segment edge, not a segment's number.
    /// </summary>
    private float m_SpinnerLastHighlightedSegment;
    private float m_SpinnerArrowCurRotation;
    private bool m_GamblingWon;

    public enum eGamblingState
    {
        Idle,
        ReadyToSpin,
        Spinning,
        StoppingSpin,
        StoppedShowResult,
    }

    public eGamblingState m_GamblingState { get; private set; }

    /// <summary>The tutorial's wheel creeps on until it stands on a bell.</summary>
    public bool m_bSimulateJackpot { get; set; }

    /// <summary>The wheel on show.</summary>
    public List<GamblingData> currentItemList { get; private set; } = [];

    public Widget Spinner { get; set; } = null!;

    public Widget Pointer { get; set; } = null!;

    /// <summary>A wedge on the spinner, turned like a segment.</summary>
    public Widget Highlight { get; set; } = null!;

    /// <summary>Dresses the segment of a given number.</summary>
    public Action<int, GamblingData> ShowSegment { get; set; } = null!;

    public Sparks Confetti { get; set; } = null!;

    public Sparks SpinSparkles { get; set; } = null!;

    public SoundSource Voice { get; set; } = null!;

    public GamblingData UnderPointer => currentItemList[SlotUnderPointer];

    /// <summary>
    /// A rotation of 45 gives 225 / 30, slot 7, and AngleOf(7) is -45, which brings the highlight
    /// back to the top. SlowDown does not leave the speed below zero, so the wheel never turns back
    /// and the index stays from 0 to 11.
    /// </summary>
    private int SlotUnderPointer => (int)((m_SpinnerRotation + 180f) / SegmentDegrees) % m_NumSegments;

    /// <summary>
    /// Depends on the order of the states, and takes in the showing of the result.
    /// </summary>
    private bool IsTurning => m_GamblingState >= eGamblingState.Spinning;

    /// <summary>The turn that brings a wedge drawn at the top of the spinner to a segment's place.</summary>
    public static float AngleOf(int segment) => 180f - SegmentDegrees * (segment + 0.5f);

    public void OnSpinButtonPressed()
    {
        if (m_bBlockSpinButton)
        {
            return;
        }

        // A press in another state asks for the brake, which Brake heeds only while Spinning.
        if (m_GamblingState != eGamblingState.ReadyToSpin)
        {
            Brake();
            return;
        }

        (m_GamblingState, m_SpinnerSlowRate) = (eGamblingState.Spinning, Chance.Between(2f, 4f));
        Play("Move");
        SpinSparkles.Play();
        Player.NumVisitsGamingGrotto++;
        // A multiplied spin uses up the spins all at once. The multiplier is read here, so it must
        // not be reset to 1 any earlier.
        Player.NumGamblingSpins = m_multiSpinMultiplier > 1 ? 0 : Player.NumGamblingSpins - 1;
        AnalyticsManager.WheelSpinEvent();
        SetMultiplier(1, isMax: false);
        QuestManager.Update();
        AchievementManager.Update();
    }

    protected override void OnPhysicsStep()
    {
        Turn();
        switch (m_GamblingState)
        {
            case eGamblingState.Idle or eGamblingState.ReadyToSpin:
                m_GamblingState = Player.NumGamblingSpins > 0 ? eGamblingState.ReadyToSpin : eGamblingState.Idle;
                break;
            case eGamblingState.Spinning:
                m_SpinnerRotationSpeed += Acceleration * Time.Delta;
                // Above TopSpeed each step has about two chances in five to start the slowing, so
                // the length of a spin varies.
                m_GamblingState = m_SpinnerRotationSpeed > TopSpeed && Chance.Between(0, 100) <= 40 ? eGamblingState.StoppingSpin : m_GamblingState;
                break;
            case eGamblingState.StoppingSpin:
                SlowDown();
                break;
            case eGamblingState.StoppedShowResult:
                BlinkResult();
                break;
        }
    }

    private void Brake()
    {
        if (m_GamblingState == eGamblingState.Spinning && m_SpinnerRotationSpeed > SlowestBrakeSpeed)
        {
            m_GamblingState = eGamblingState.StoppingSpin;
        }
    }

    private void Turn()
    {
        m_SpinnerRotation += m_SpinnerRotationSpeed;
        PreHelpers.DeltaTend(ref m_SpinnerArrowCurRotation, 0f, 7.2f, Time.Delta);
        var inSegment = m_SpinnerRotation % SegmentDegrees;
        // The remainder drops when an edge is passed, as from 29 to 7 with a step of 8, which
        // kicks the pointer and ticks.
        if (inSegment < m_SpinnerLastHighlightedSegment)
        {
            m_SpinnerArrowCurRotation = -15f;
            Play("Tick");
        }

        m_SpinnerLastHighlightedSegment = inSegment;
        (Spinner.Angle, Pointer.Angle, Highlight.Angle) = (m_SpinnerRotation, m_SpinnerArrowCurRotation, AngleOf(SlotUnderPointer));
    }

    private void SlowDown()
    {
        var before = m_SpinnerRotationSpeed;
        m_SpinnerRotationSpeed -= m_SpinnerSlowRate * Time.Delta;
        if (m_bSimulateJackpot && m_SpinnerRotationSpeed is > 0f and < 4f)
        {
            // Off a bell the loss of speed is undone, and a speed under 2 goes back up to 3, so
            // the wheel needs a bell to stop. On one the speed becomes 0, and the next step takes
            // it below zero and ends the spin.
            m_SpinnerRotationSpeed = UnderPointer.Reward == eGamblingReward.Jackpot ? 0f : before < 2f ? 3f : before;
        }

        if (m_SpinnerRotationSpeed < 0f)
        {
            (m_SpinnerRotationSpeed, m_GamblingState, m_SpinnerResultTimer) = (0f, eGamblingState.StoppedShowResult, ResultSeconds);
            // Turn has already drawn this rotation, so the segment paid is the one the player
            // sees.
            TakeResult(UnderPointer);
        }
    }

    private void TakeResult(GamblingData segment)
    {
        Log.Info("Reward: " + segment.Reward + " Quantity: " + segment.Quantity);
        m_GamblingWon = segment.Quantity > 0;
        // Bells carry a quantity of 0, so RingBell decides whether this was a win. In the tutorial
        // any segment counts as a bell.
        if (m_bSimulateJackpot || segment.Reward == eGamblingReward.Jackpot)
        {
            m_GamblingWon = RingBell();
        }
        else if (m_GamblingWon)
        {
            ShowResourceCollection(segment.Reward == eGamblingReward.Stone ? eCommodityType.STONE : eCommodityType.GOLD, segment.Quantity);
        }

        Play(m_GamblingWon ? "Reward" : segment.Reward == eGamblingReward.Nothing ? "Denied" : "Notification");
        if (segment.Reward != eGamblingReward.Nothing)
        {
            Confetti.Play();
        }
    }

    /// <returns>Whether it was the last bell, which pays the jackpot.</returns>
    private bool RingBell()
    {
        // With a setting of 3, the first two bells only add to the count, and the third resets it
        // and pays.
        if (++Player.NumOfSpinBells < SettingsManager.GetInt("GAMBLING_NUM_OF_BELLS"))
        {
            return false;
        }

        (Player.NumOfSpinBells, _isJackpotWon) = (0, true);
        Confetti.Play();
        foreach (var (commodity, label) in Jackpots)
        {
            MoveResource_manager.Fly(commodity, JackpotOf(commodity), label.ScreenCentre, eRewardLocation.wheel_reward);
        }

        return true;
    }

    private void BlinkResult()
    {
        m_SpinnerResultTimer -= Time.Delta;
        // The light changes eight times a second. The sound is decided before Highlight is
        // assigned, because it plays only on the change from dark to lit.
        var isLit = (int)(m_SpinnerResultTimer * 8f) % 2 == 0;
        if (isLit && !Highlight.Active && m_GamblingWon)
        {
            Play("Bip");
        }

        Highlight.Active = isLit;
        if (m_SpinnerResultTimer < 0f)
        {
            m_GamblingState = eGamblingState.Idle;
            CreateSegments(eGamblingSpinnerType.Free);
        }
    }

    private void CreateSegments(eGamblingSpinnerType type)
    {
        // The building's level counts from 0, hence the added 1. Without a building the sum is
        // null and the player's stored level is used.
        var level = Player.GetBuildingOfType(eBuilding.GamblingWheel, 100)?.BuildingUpgradeLevel + 1 ?? Player.CurrentGamblingWheelLevel;
        (currentItemList, Highlight.Active) = (GamblingDataManager.CreateData(m_NumSegments, type, level, m_multiSpinMultiplier), true);
        foreach (var (i, segment) in currentItemList.Index())
        {
            // Segments are numbered by their place in the list, as UnderPointer reads them, and
            // not by Slot.
            ShowSegment(i, segment);
        }
    }

    /// <summary>The prize sets out from the segment under the pointer, clear of the panel's title above it.</summary>
    private void ShowResourceCollection(eCommodityType type, int value) =>
        MoveResource_manager.Fly(type, value, Pointer.ScreenCentre - new Vector2(0f, 2f * Pointer.ScreenRect.Size.Y), eRewardLocation.wheel_reward);

    private void Play(string sound) => Voice.PlayOnce(Content.Load<Sound>(sound), 0.6f);
}
