/*
 * Walks a player through three hints, always offering the first one not yet seen. A check every
 * five seconds picks the hint through NextArrow, and the physics step types it out, cycles the
 * unit buttons and places the stars. The first hint ends by itself after ten seconds, while the
 * other two end when OnUnits or OnOptions is called. Each hint seen adds one to showAllCounter,
 * and at three the check records the tutorial as seen and switches the node off.
 */
namespace Stonecrown.Game.Kit;

/// <summary>The guide of a player's first squad battle: three hints typed out one letter at a time, with arrows and edge stars.</summary>
public sealed class GhostHelperBattle : Component
{
    private const float CheckSeconds = 5f;
    private const float typeWriterDelay = 0.1f;
    private const float cycleBtTime = 1f;
    private const int starZ = -10;

    /// <summary>
    /// The index of a hint is also its index in itemSeen, and NextArrow branches on the same
    /// numbers, so the order must match in all three.
    /// </summary>
    private static readonly string[] Hints =
    [
        "Just a second to zoom out\nso you can see the entire map.",
        "Access the units panel\nand select the outer edges of the map.\nYou can deploy and control up to 4 separate squads.\nSelect a building, and the nearest squad will attack it.",
        "Sound options,\nend battle or exit game.",
    ];

    private Relay? relay;
    private SoundFX? soundFX;
    private StatsBattle? statsBattle;
    private Routine? introTimer;
    private bool introRunning;
    private float typeWriterCounter;
    private string fullText = "";
    /// <summary>
    /// Seconds since the lit unit button last changed.
    /// </summary>
    private float cycleBtCounter;

    /// <summary>The hint on the label, typed or being typed; −1 once a reset has emptied it.</summary>
    private int shownItem = -1;

    public Label LbExplain { get; set; } = null!;

    public Widget[] UnitGroupBt { get; init; } = [];

    public Widget[] ArrowsMain { get; init; } = [];

    public Template[] Stars { get; init; } = [];

    public bool[] itemSeen { get; } = new bool[3];

    /// <summary>
    /// Goes up only where an entry of itemSeen turns true, so it equals the number of hints seen
    /// and stops at 3.
    /// </summary>
    public int showAllCounter { get; private set; }

    public bool cycleBt { get; private set; }

    public int currentBtIndex { get; private set; } = -1;

    public bool zoomOut { get; private set; }

    public bool starsCreated { get; private set; }

    public bool writeNew { get; private set; }

    public bool wait { get; private set; }

    public string currentString { get; private set; } = "";

    public int charCounter { get; private set; }

    /// <summary>
    /// A missing relay counts as not paused. While input is paused the hint is not marked as seen,
    /// yet the label and arrows are still cleared, and a later check types the hint again.
    /// </summary>
    public void OnUnits()
    {
        if (relay?.pauseInput != true && !itemSeen[1])
        {
            foreach (var star in Scene.AllTagged("Star"))
            {
                if (star.Get<Star>() is { } marker)
                {
                    marker.die = true;
                }

                star.Get<Selector>()?.isSelected = false;
            }

            (cycleBt, zoomOut) = (false, false);
            // CycleButtons has just been switched off and would no longer hide the button it lit
            // last.
            foreach (var button in UnitGroupBt)
            {
                button.Active = false;
            }

            showAllCounter++;
            SeeIntroEarly();
            itemSeen[1] = true;
        }

        ResetHelper();
    }

    /// <summary>
    /// Using the options first marks hints 0 and 2, so the next check offers hint 1.
    /// </summary>
    public void OnOptions()
    {
        if (relay?.pauseInput != true && !itemSeen[2])
        {
            showAllCounter++;
            SeeIntroEarly();
            itemSeen[2] = true;
        }

        ResetHelper();
        cycleBt = false;
    }

    protected override void OnCreate()
    {
        relay = Scene.Find("Relay")?.Get<Relay>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        // Nothing is shown for the first five seconds.
        Every(CheckSeconds, CheckMenuReset, firstAfter: CheckSeconds);
    }

    protected override void OnPhysicsStep()
    {
        TypeOn();
        CycleButtons();
        if (zoomOut && !starsCreated)
        {
            PlaceEdgeStars();
        }
    }

    private void CheckMenuReset()
    {
        // Completion is tested before the pause, so a paused game does not delay it.
        if (showAllCounter == 3)
        {
            statsBattle?.tutorialBattleSeen = true;
            Node.Active = false;
            return;
        }

        if (relay?.pauseInput != true)
        {
            NextArrow();
        }
    }

    private void NextArrow()
    {
        var item = Array.IndexOf(itemSeen, false);
        if (item < 0)
        {
            return;
        }

        fullText = Hints[item];
        if (item == 0)
        {
            // The check comes round again while hint 0 is still showing; without this guard each
            // pass would start another ten-second timer.
            if (!introRunning)
            {
                introRunning = true;
                introTimer = Run(EndIntro());
            }

            zoomOut = true;
        }
        else if (item == 1)
        {
            ArrowsMain[0].Active = true;
            cycleBt = true;
            zoomOut = true;
        }
        else
        {
            ArrowsMain[1].Active = true;
            cycleBt = false;
        }

        // A check that finds the same hint still unseen keeps it as it stands; only a new one, after a reset, is typed from an empty label.
        if (item != shownItem)
        {
            // The first hint has 56 characters and needs at least 5.6 s, longer than the gap
            // between checks, so restarting it on each check would keep it from ever being
            // finished.
            shownItem = item;
            (writeNew, wait, charCounter, currentString) = (true, false, 0, "");
        }
    }

    private IEnumerator<Wait> EndIntro()
    {
        yield return Wait.Seconds(10f);
        // The player may have opened a panel during the wait, in which case the hint has already
        // been counted.
        if (!itemSeen[0])
        {
            itemSeen[0] = true;
            showAllCounter++;
            ResetHelper();
        }
    }

    /// <summary>
    /// Opening a panel counts as having seen the first hint, even before it has appeared. Its timer
    /// is stopped so that it cannot clear a later hint from the label.
    /// </summary>
    private void SeeIntroEarly()
    {
        if (!itemSeen[0])
        {
            introTimer?.Stop();
            showAllCounter++;
            itemSeen[0] = true;
        }
    }

    private void TypeOn()
    {
        if (!writeNew || wait)
        {
            return;
        }

        typeWriterCounter += Time.Delta;
        if (typeWriterCounter > typeWriterDelay)
        {
            // At most one letter is added per step, however long the step was. Once the text is
            // complete, the next tick sets wait and typing stops until NextArrow starts a new
            // hint.
            typeWriterCounter = 0f;
            if (charCounter < fullText.Length)
            {
                currentString += fullText[charCounter++];
                if (Chance.Between(0, 10) <= 8)
                {
                    soundFX?.TypeWriter();
                }
            }
            else
            {
                (writeNew, wait, charCounter) = (false, true, 0);
            }
        }

        LbExplain.Text = currentString;
    }

    private void CycleButtons()
    {
        if (!cycleBt || UnitGroupBt.Length == 0)
        {
            return;
        }

        cycleBtCounter += Time.Delta;
        if (cycleBtCounter > cycleBtTime)
        {
            cycleBtCounter = 0f;
            foreach (var button in UnitGroupBt)
            {
                button.Active = false;
            }

            // The index starts at −1, so the first button lit is 0; with four buttons, 3 is
            // followed by 0.
            currentBtIndex = (currentBtIndex + 1) % UnitGroupBt.Length;
            UnitGroupBt[currentBtIndex].Active = true;
        }
    }

    /// <summary>Stars on the deployable ring of the map, once.</summary>
    private void PlaceEdgeStars()
    {
        // Set before the checks below, so a missing grid or too few star templates means no stars
        // at all rather than a new attempt on each step.
        starsCreated = true;
        if (GridManager.instance is not { } grid || Stars.Length < 3)
        {
            return;
        }

        for (var row = 1; row <= grid.numOfRows - 2; row++)
        {
            for (var column = 1; column <= grid.numOfColumns - 2; column++)
            {
                // The ring lies one cell in from the border of a 36 by 36 grid: the loops run from
                // 1 to 34, and the four sides hold 132 stars. The 34 is fixed and does not follow
                // the grid's size.
                if (row is 1 or 34 || column is 1 or 34)
                {
                    var at = grid.nodes[row, column].position;
                    // The star keeps the cell's X and Y but takes a fixed depth of −10.
                    Stars[Chance.Between(0, 3)].Spawn(new Vector3(at.X, at.Y, starZ), Quaternion.Identity);
                }
            }
        }
    }

    /// <summary>
    /// Setting shownItem to −1 makes the next check treat whichever hint it picks as new, even the
    /// same one, and type it from the start.
    /// </summary>
    private void ResetHelper()
    {
        (writeNew, currentString, charCounter, shownItem) = (false, "", 0, -1);
        LbExplain.Text = "";
        foreach (var arrow in ArrowsMain)
        {
            arrow.Active = false;
        }
    }
}
