/*
 * Walks a new player through six items, a welcome and five button tips, always showing the first
 * one not yet seen. CheckMenuReset, called from outside, picks the item through NextArrow or
 * clears the screen while a menu is open; OnPhysicsStep then types the text letter by letter. A
 * button handler marks its item through See, and the welcome also ends by itself after a delay.
 * When all six are seen, the guide records this in Stats and switches its node off.
 */
using System.Text;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit's first-run guide: it types a tip about each of the five main buttons and points at them until each is tried.</summary>
public sealed class GhostHelper : Component
{
    /// <summary>
    /// Item 0 is the welcome and 1 to 5 are the buttons; Tips, TipArrows and itemSeen all use this
    /// numbering.
    /// </summary>
    public const int Items = 6;
    private const float _typeWriterDelay = 0.1f;
    private const float IntroSeconds = 25f;

    private static readonly string[] Tips =
    [
        "Welcome to the strategy kit.\nSince this is the first time you are running it,\n-or you can press buttons faster than we can count-\nwe will try to walk you trough some of the features.",
        "Purchase resources\nto speed things up.",
        "Keep track of all available units.",
        "Change sound settings,\nsave and load the game.",
        "Purchase new buildings and units.",
        "Once you have enough units,\nyou can launch an attack.",
    ];

    /// <summary>The arrows that each tip shows.</summary>
    private static readonly int[][] TipArrows = [[], [0, 1], [2], [3], [4], [5]];

    private readonly StringBuilder _stringBuilder = new();
    private Relay _relay = null!;
    private Stats _stats = null!;
    private SoundFX? _soundFX;
    private Routine? _endIntro;
    private string _fullCharArray = "";
    private float _typeWriterCounter;
    private int _charCounter;
    /// <summary>
    /// True while a tip is to be typed; cleared when its last letter is out.
    /// </summary>
    private bool _writeNew;
    /// <summary>
    /// True once a tip is fully typed. It keeps later NextArrow calls from typing the same tip
    /// again, until ResetHelper clears it.
    /// </summary>
    private bool _wait;
    private bool _introRunning;
    private bool _isSetUp;

    public Label LbExplain { get; set; } = null!;

    /// <summary>What holds the tip, shown only while there is one.</summary>
    public Widget TipBox { get; set; } = null!;

    public List<Widget> ArrowsMain { get; } = [];

    public List<Widget> ButtonsMain { get; } = [];

    public bool[] itemSeen { get; } = new bool[Items];

    /// <summary>
    /// Equals the number of true entries in itemSeen, so an item must be marked only once.
    /// </summary>
    public int showAllCounter { get; private set; }

    public void OnPurchase() => See(1);

    public void OnUnits() => See(2);

    public void OnOptions() => See(3);

    public void OnShop() => See(4);

    public void OnCompetition() => See(5);

    /// <summary>The guide's periodic step: the next tip once the last has been read, or out of the way while a menu is open.</summary>
    public void CheckMenuReset()
    {
        if (!SetUp())
        {
            return;
        }

        if (showAllCounter == Items)
        {
            _stats.TutorialCitySeen = true;
            Node.Active = false;
        }

        if (_relay.pauseInput)
        {
            ResetHelper();
        }
        else
        {
            NextArrow();
            ResetButtons(true);
        }
    }

    public void NextArrow()
    {
        // The lowest unseen item, or -1 when all are seen, in which case no arrow or text is
        // chosen.
        var item = Array.IndexOf(itemSeen, false);
        if (item == 0)
        {
            if (!_stats.GameWasLoaded)
            {
                _soundFX?.MusicOn();
            }

            // CheckMenuReset comes here repeatedly while the welcome is up; the flag is never
            // lowered, so the timer starts only once.
            if (!_introRunning && Node.ActiveInScene)
            {
                _endIntro = Run(EndIntro());
                _introRunning = true;
            }
        }

        if (item >= 0)
        {
            Array.ForEach(TipArrows[item], ActivateArrow);
            _fullCharArray = Tips[item];
        }

        _writeNew = true;
    }

    public void ResetHelper()
    {
        (_writeNew, _wait, _charCounter) = (false, false, 0);
        _stringBuilder.Clear();
        LbExplain.Text = "";
        TipBox.Active = false;
        ArrowsMain.ForEach(arrow => arrow.Active = false);
        ResetButtons(false);
    }

    public void ResetButtons(bool isShown) => ButtonsMain.ForEach(target => target.Active = isShown);

    public void ActivateArrow(int arrow) => ArrowsMain[arrow].Active = true;

    public IEnumerator<Wait> EndIntro()
    {
        yield return Wait.Seconds(IntroSeconds);
        // A button may have ended the welcome already; marking it twice would push showAllCounter
        // too high.
        if (!itemSeen[0])
        {
            MarkSeen(0);
            ResetHelper();
        }
    }

    protected override void OnStart() => SetUp();

    protected override void OnPhysicsStep()
    {
        if (!_writeNew || _wait)
        {
            return;
        }

        _typeWriterCounter += Time.Delta;
        if (_typeWriterCounter > _typeWriterDelay)
        {
            TypeNext();
            _typeWriterCounter = 0f;
        }

        // Checked again because TypeNext may just have finished the tip; the label then keeps the
        // full text.
        if (_writeNew && !_wait)
        {
            LbExplain.Text = _stringBuilder.ToString();
        }

        TipBox.Active = LbExplain.Text != "";
    }

    private void TypeNext()
    {
        if (_charCounter < _fullCharArray.Length)
        {
            _stringBuilder.Append(_fullCharArray[_charCounter++]);
            // A draw above 8 leaves the letter silent, so the typing sound is not perfectly
            // regular.
            if (_soundFX is not null && Chance.Between(0, 10) <= 8)
            {
                _soundFX.TypeWriter();
            }

            return;
        }

        (_writeNew, _wait, _charCounter) = (false, true, 0);
    }

    /// <summary>A main button was tried: its tip is done, and so is the welcome if it was still up.</summary>
    private void See(int item)
    {
        if (!SetUp())
        {
            return;
        }

        // A press while input is paused does not count as trying the button.
        if (!_relay.pauseInput && !itemSeen[item])
        {
            MarkSeen(item);
            if (!itemSeen[0])
            {
                // Stopped because the welcome is marked here instead of by its timer.
                _endIntro?.Stop();
                MarkSeen(0);
            }
        }

        // Runs even when nothing was marked, so any press clears the tip, the arrows and the
        // button pointers.
        ResetHelper();
    }

    private void MarkSeen(int item)
    {
        itemSeen[item] = true;
        showAllCounter++;
    }

    /// <summary>
    /// Also called by the button handlers and CheckMenuReset, so the peers are fetched on first use
    /// even before OnStart. A refusal leaves the flag down, and the next call tries again.
    /// </summary>
    private bool SetUp()
    {
        if (!_isSetUp && !ApartOnly.Refuses(this))
        {
            (_relay, _stats, _soundFX, _isSetUp) = (Peers.Relay, Peers.Stats, Peers.SoundFX, true);
        }

        return _isSetUp;
    }
}
