using System.Collections.Frozen;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>
/// The kit's training menu: twelve creatures, of which up to three types train at once, ten of each. The front unit's bar fills
/// while the creatures tab is shown; on the other tabs the processor trains the queue.
/// </summary>
public sealed partial class MenuUnit : MenuUnitBase
{
    private const string IdleHint = "Tap on a unit to summon them and read the description.";

    private static readonly FrozenSet<string> UnitKeys = new[]
    {
        "ID", "Name", "Description", "Type", "PopUnitWeight", "Time", "XpAward", "GoldBased", "ResCost", "StoreCategory", "ObjPrereq",
    }.ToFrozenSet();

    private Stats _stats = null!;
    private Messenger _statusMsg = null!;
    private UnitProc _unitProc = null!;
    private bool _isSetUp;

    public Label HintLabel { get; set; } = null!;

    public Label TimeLabel { get; set; } = null!;

    public Label FinishPriceLb { get; set; } = null!;

    /// <summary>The mana that finishes the whole queue now.</summary>
    public int priceInMana { get; set; }

    /// <summary>Something was queued; the clock and the price go back to "-" once the queue is empty.</summary>
    public bool resetLabels { get; set; }

    /// <summary>The processor's object.</summary>
    public Node UnitProc { get; set; } = null!;

    /// <summary>The three places of the queue, front first.</summary>
    public List<Widget> QueueSlots { get; } = [];

    /// <summary>One per type, each with its <see cref="QIndex"/>.</summary>
    public List<Widget> QueButtons { get; } = [];

    public List<ProgressBar> ProgBars { get; } = [];

    public List<Label> Counters { get; } = [];

    public List<Label> CreatureNames { get; } = [];

    public List<Label> CreaturePrices { get; } = [];

    /// <summary>Shows whether a type is paid in gold or in mana.</summary>
    public List<Image> CreatureCurrencies { get; } = [];

    /// <summary>The queue buttons of the queued types, front first.</summary>
    public List<Widget> activeQueList { get; } = [];

    /// <summary>The packaged unit list.</summary>
    public string UnitsXML { get; set; } = "Units";

    public List<IReadOnlyDictionary<string, string>> units { get; private set; } = [];

    public void OnBuild(int unit) => VerifyConditions(unit);

    /// <summary>The queue buttons' cancel crosses have never taken anything back: a queued unit is paid for.</summary>
    public void OnCancel(int unit)
    {
    }

    /// <summary>Finishes the whole queue for mana.</summary>
    public void FinishNow()
    {
        if (typesCounter == 0)
        {
            return;
        }

        if (_stats.Mana >= priceInMana)
        {
            _stats.DeductMana(priceInMana);
            _stats.UpdateUI();
            IncreasePopulation();
            EraseValues();

            // Said after the queue is cleared, which would otherwise put the idle hint over it at once.
            HintLabel.Text = "Training complete.";
        }
        else if (timeRemaining > 0f)
        {
            _statusMsg.DisplayMessage("Not enough mana");
        }
    }

    protected override void OnStart()
    {
        if (!ApartOnly.Refuses(this))
        {
            SetUp();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_isSetUp)
        {
            ProgressBars(Time.Delta);
        }
    }

    /// <summary>
    /// Finds the peers and reads the list. The shop can hand the queue over before the menu's first frame, so every way in
    /// comes through here first.
    /// </summary>
    private void SetUp()
    {
        if (_isSetUp)
        {
            return;
        }

        (_stats, _statusMsg, _unitProc) = (Peers.Stats, Peers.StatusMsg, UnitProc.Require<UnitProc>());
        GetUnitsXML();
        _isSetUp = true;
    }

    private void GetUnitsXML()
    {
        units = KitList.Read(KitList.Packaged(UnitsXML), "Unit", UnitKeys);
        UpdateXMLData();
    }

    private void UpdateXMLData()
    {
        for (var i = 0; i < CreaturePrices.Count; i++)
        {
            var record = units[i];
            CreaturePrices[i].Text = record["ResCost"];
            CreatureNames[i].Text = record["Name"];
            CreatureCurrencies[i].Show(IsGoldBased(record) ? "Gold" : "Mana");
            trainingTimes[i] = record.Whole("Time");
            populationWeights[i] = record.Whole("PopUnitWeight");
        }
    }

    private static bool IsGoldBased(IReadOnlyDictionary<string, string> record) => record["GoldBased"] == "true";

    private QIndex Marker(int unit) => QueButtons[unit].Require<QIndex>();
}
