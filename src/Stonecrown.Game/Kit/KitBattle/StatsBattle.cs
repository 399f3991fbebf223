/*
 * Holds a squad battle's unit counts, loot and caps, and writes them to the battle's bars and
 * labels. On creation it takes the arriving party and the tutorial flag from TransData, then draws
 * both displays once. The properties only store values, so code that changes them must call
 * UpdateUI or UpdateUnitsNo afterwards to show the change. UnitsPanelBattle moves units between
 * the two arrays kept here.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The squad battle's tally: the units that came, those in the next squad, and what has been won.</summary>
public sealed class StatsBattle : Component
{
    public const int noOfUnits = Stats.SquadUnitTypes;

    private TransData? transData;

    /// <summary>After set-up this is the carry-over record's own array, so what is left here at the end goes home.</summary>
    public int[] availableUnits { get; set; } = new int[noOfUnits];

    /// <summary>
    /// Filled from availableUnits as the player assigns units, and counted down by UnitsPanelBattle
    /// as it deploys them.
    /// </summary>
    public int[] deployedUnits { get; } = new int[noOfUnits];

    public bool tutorialBattleSeen { get; set; }

    public float stone { get; set; }

    public float gold { get; set; }

    public float mana { get; set; }

    public int maxStorageStone { get; init; } = 1000;

    public int maxStorageGold { get; init; } = 1000;

    public int maxStorageMana { get; init; } = 1000;

    public int unitsLost { get; set; }

    public int buildingsDestroyed { get; set; }

    public ProgressBar? stoneBar { get; set; }

    public ProgressBar goldBar { get; set; } = null!;

    public ProgressBar manaBar { get; set; } = null!;

    public Label goldLb { get; set; } = null!;

    public Label manaLb { get; set; } = null!;

    public Label remainingUnitsNo { get; set; } = null!;

    public Engine.Tree.Node? GhostHelperBattle { get; set; }

    /// <summary>
    /// The amounts are floats, so the divisions keep their fraction: 250 gold of 1000 fills a
    /// quarter of the bar. The stone bar may be absent.
    /// </summary>
    public void UpdateUI()
    {
        stoneBar?.Fraction = stone / maxStorageStone;
        goldBar.Fraction = gold / maxStorageGold;
        manaBar.Fraction = mana / maxStorageMana;
        goldLb.Text = Whole(gold);
        manaLb.Text = Whole(mana);
    }

    /// <summary>
    /// Cuts away loot above the caps, so 1200 stone becomes 1000 by default. The bars and labels
    /// keep the old figures until UpdateUI runs.
    /// </summary>
    public void ApplyMaxCaps() => (stone, gold, mana) = (MathF.Min(stone, maxStorageStone), MathF.Min(gold, maxStorageGold), MathF.Min(mana, maxStorageMana));

    public void UpdateUnitsNo() => remainingUnitsNo.Text = Whole(availableUnits.Sum());

    public void ReturnHome() => SceneLoader.Load(KitScenes.Base);

    protected override void OnCreate()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        transData = Scene.Find("TransData")?.Get<TransData>();
        tutorialBattleSeen = transData?.TutorialBattleSeen ?? false;
        if (!tutorialBattleSeen && GhostHelperBattle is { } guide)
        {
            guide.Active = true;
        }

        // Without the record the array of zeros stays, and the battle opens with no units.
        if (transData is not null)
        {
            availableUnits = transData.BattleUnits;
        }

        UpdateUI();
        UpdateUnitsNo();
    }

    /// <summary>
    /// The cast drops the fraction, so 99.9 shows as 99.
    /// </summary>
    private static string Whole(float amount) => ((int)amount).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
