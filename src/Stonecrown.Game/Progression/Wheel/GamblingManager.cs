/*
 * Runs the wheel's panel: the stock of spins, its two refills, the stake and the jackpot display.
 * OnEnable resets the wheel and builds its segments, OnFrame redraws buttons, labels and bells
 * from Stats, and OnDisable closes the advert offer and restores the sound that OnEnable silenced.
 * The button handlers change Stats and leave the counts and clocks to the next frame. Two timers
 * in Stats gate the free spin and the advert. Call SetOnBoarding before the panel is enabled,
 * because OnEnable reads it to choose the segments and to rule out adverts.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Progression.Wheel;

/// <summary>Griselda's wheel: the panel, its stock of spins and its jackpot.</summary>
public sealed partial class GamblingManager(GuiManager gui) : ORVBehaviour
{
    private const int SpinsPerAdvert = 3;

    /// <summary>A countdown starts this much over its setting, so that its first second shows whole.</summary>
    private const float CountdownLead = 0.9f;

    /// <summary>
    /// Several adverts in one visit end in a single report, sent when OnDisable closes the offer.
    /// </summary>
    private readonly AdvertOffer _offer = new(eAdvertLocation.Gambling_Wheel) { ReportsOnlyAtClose = true };
    private int m_multiSpinMultiplier = 1;
    private bool _isJackpotWon;
    /// <summary>
    /// What was on when OnEnable silenced it. OnDisable turns back on just that, so a player who
    /// had music off keeps it off.
    /// </summary>
    private (bool Sound, bool Music) _silenced;

    public bool m_OnBoarding { get; private set; }

    public bool m_bBlockSpinButton { get; set; }

    public Button SpinButton { get; set; } = null!;

    public Button MaxButton { get; set; } = null!;

    public Label Spins { get; set; } = null!;

    /// <summary>Says, before a spin, what a full storage would turn away of the wheel's biggest prizes.</summary>
    public Label StorageNote { get; set; } = null!;

    public Button FreeSpinButton { get; set; } = null!;

    public Button AdvertButton { get; set; } = null!;

    public Label AdvertFooter { get; set; } = null!;

    public IReadOnlyList<(eCommodityType Commodity, AmountLabel Label)> Jackpots { get; set; } = [];

    public IReadOnlyList<Widget> m_imgJackpotBells { get; set; } = [];

    private static Stats Player => Stats.Instance;

    public void SetOnBoarding(bool bOnBoarding) => m_OnBoarding = bOnBoarding;

    /// <summary>Stakes every spin in stock on one turn of the wheel, or takes that back.</summary>
    public void MaxSpinsButtonPressed()
    {
        if (m_bBlockSpinButton)
        {
            return;
        }

        if (m_GamblingState == eGamblingState.ReadyToSpin)
        {
            // A multiplier of 1 means that no stake is set, so the press toggles: with 12 spins in
            // stock it goes from 1 to 12, and the next press brings it back to 1.
            var isMax = m_multiSpinMultiplier == 1;
            SetMultiplier(isMax ? Player.NumGamblingSpins : 1, isMax);
            CreateSegments(eGamblingSpinnerType.Free);
        }

        Brake();
    }

    public void OnCollectFreeSpinButtonPressed()
    {
        if (!m_OnBoarding && Player.GamblingSpinTimer <= 0f)
        {
            Player.NumGamblingSpins++;
            // The wait restarts when the spin is collected, so free spins do not pile up while the
            // player is away.
            Player.GamblingSpinTimer = SettingsManager.GetFloat("GAMBLING_FREESPIN_COUNTDOWN") + CountdownLead;
            QuestManager.Update();
            AchievementManager.Update();
        }
    }

    public void OnVideoButtonPressed()
    {
        if (!IsTurning && Player.GamblingAdTimer <= 0f)
        {
            Player.GamblingAdTimer = SettingsManager.GetFloat("GAMBLING_AD_COUNTDOWN") + CountdownLead;
            _offer.Reward = TextManager.Format("ADVERT_REWARD_SPINS", SpinsPerAdvert);
            // Runs when an advert for this placement is credited. If the panel closes first, the
            // offer drops the callback and no spins are added.
            _offer.Watch(() => Player.NumGamblingSpins += SpinsPerAdvert);
        }
    }

    public void OnButtonBack()
    {
        if (!m_OnBoarding && !IsTurning)
        {
            gui.HideGambling();
            Player.UpdateUI();
        }
    }

    protected override void OnEnable()
    {
        // Taken once as the panel opens. An advert that becomes ready later still counts as
        // offered if it is watched, since Watch sets the flag itself.
        _offer.AdOffered = !m_OnBoarding && _offer.CanBeWatched;
        (m_GamblingState, m_SpinnerRotation, m_SpinnerRotationSpeed, m_SpinnerArrowCurRotation) = (eGamblingState.Idle, 0f, 0f, 0f);
        (m_SpinnerLastHighlightedSegment, _isJackpotWon) = (0f, false);
        SetMultiplier(1, isMax: false);
        CreateSegments(m_OnBoarding ? eGamblingSpinnerType.OnBoarding : eGamblingSpinnerType.Free);
        if (gui._onBoardingMode && SoundFX.Current is { } sound)
        {
            // Both flags are read before the switches are turned off, or the player's own choice
            // would be lost.
            _silenced = (sound.soundOn, sound.musicOn);
            Voice.IgnoresListenerVolume = sound.soundOn;
            sound.SoundOff();
            sound.MusicOff();
        }
    }

    protected override void OnFrame()
    {
        var (untilFree, untilAdvert) = (Player.GamblingSpinTimer, Player.GamblingAdTimer);
        FreeSpinButton.Interactable = untilFree <= 0f;
        // The cast drops the fraction, so a wait set to 60 starts at 60.9 and shows 60 first.
        FreeSpinButton.Text = untilFree <= 0f ? TextManager.GetText("GAMBLING_PANEL_COLLECT_SPIN") : PreHelpers.GetClockString((int)untilFree);
        AdvertButton.Interactable = untilAdvert <= 0f && !m_OnBoarding && _offer.CanBeWatched;
        AdvertFooter.Text = untilAdvert <= 0f ? TextManager.Format("GAMBLING_PANEL_AD_SPINS", SpinsPerAdvert) : TextManager.Format("GAMBLING_PANEL_AD_WAIT", PreHelpers.GetClockString((int)untilAdvert));
        Spins.Text = TextManager.GetText("GAMBLING_PANEL_SPINS") + " " + Player.NumGamblingSpins;
        // The stock may be 0 once the last spin is under way, yet the button stays usable in the
        // Spinning state.
        SpinButton.Interactable = !m_bBlockSpinButton && (Player.NumGamblingSpins > 0 || m_GamblingState == eGamblingState.Spinning);
        foreach (var (commodity, label) in Jackpots)
        {
            label.Text = _isJackpotWon ? "???" : PreHelpers.GetCommodityString(JackpotOf(commodity), 1000, 3);
            // The whole jackpot must fit: if storage would keep 700 of 1500, the label is marked
            // as not affordable.
            label.IsAffordable = _isJackpotWon || new Storage(commodity).Keeps(JackpotOf(commodity)) >= JackpotOf(commodity);
        }

        // The note is frozen during a turn and worked out afresh otherwise; an empty text hides
        // the label.
        StorageNote.Text = IsTurning ? StorageNote.Text : Storage.NotesFor(TopPrizes);
        StorageNote.Active = StorageNote.Text != "";

        for (var bell = 0; bell < m_imgJackpotBells.Count; bell++)
        {
            var isWon = bell < Player.NumOfSpinBells;
            (m_imgJackpotBells[bell].IsGrey, m_imgJackpotBells[bell].Require<Animator>().Enabled) = (!isWon, isWon);
        }
    }

    protected override void OnDisable()
    {
        if (_isAppQuiting)
        {
            return;
        }

        _offer.Close();
        if (_silenced.Sound)
        {
            SoundFX.Current?.SoundOn();
        }

        if (_silenced.Music)
        {
            SoundFX.Current?.MusicOn();
        }

        (_silenced, Voice.IgnoresListenerVolume) = (default, false);
    }

    /// <summary>The most that one spin can win of each resource.</summary>
    private IEnumerable<(eCommodityType Commodity, int Amount)> TopPrizes =>
        currentItemList.Where(segment => segment.Reward is eGamblingReward.Stone or eGamblingReward.Gold).GroupBy(segment => segment.Reward)
            .Select(prizes => (prizes.Key == eGamblingReward.Stone ? eCommodityType.STONE : eCommodityType.GOLD, prizes.Max(segment => segment.Quantity)));

    /// <summary>
    /// The key ends in the commodity's enum name, so renaming a member breaks the lookup. A setting
    /// of 500 at wheel level 3 makes 1500.
    /// </summary>
    private static int JackpotOf(eCommodityType commodity) => SettingsManager.GetInt("GAMBLING_JACKPOTREWARD_" + commodity) * Player.CurrentGamblingWheelLevel;

    private void SetMultiplier(int multiplier, bool isMax) => (m_multiSpinMultiplier, MaxButton.Text) = (multiplier, isMax ? TextManager.Format("GAMBLING_PANEL_MAX", multiplier) : "x1");
}
