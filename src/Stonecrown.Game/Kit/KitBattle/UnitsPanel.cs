/*
 * Lets the player move units between the army and the battle party, then starts the battle. The
 * counts live in Stats, and the inherited moves of UnitColumns reach them through Left and Right.
 * LoadMultiplayer0 checks the party and the gold, then runs Launch, which takes the price, hands
 * the party to TransData and loads the battle scene. OnCreate has to find Stats first, as nothing
 * can be moved or launched without it.
 */
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The kit base's roster: assigns units of the army to the battle party and launches the squad battle for 250 gold.</summary>
public sealed class UnitsPanel : UnitColumns
{
    public const int LaunchPrice = 250;

    private Stats? stats;
    private Messenger? statusMsg;
    private TransData? transData;
    private SoundFX? soundFX;
    /// <summary>
    /// Raised by Launch and read by LoadMultiplayer0, so another press during the wait can't charge
    /// the price again.
    /// </summary>
    private bool launching;

    public Widget startBt { get; set; } = null!;

    public Widget commitAllBt { get; set; } = null!;

    public Widget loadingLb { get; set; } = null!;

    /// <summary>
    /// Without Stats each read gives a new array of zeros, so the rows stay blank and no move
    /// passes its count check.
    /// </summary>
    protected override int[] Left => stats?.ExistingUnits ?? new int[unitsNo];

    protected override int[] Right => stats?.BattleUnits ?? new int[unitsNo];

    public void CommitAllUnits()
    {
        var moved = false;
        for (var i = 0; i < unitsNo; i++)
        {
            // The |= operator evaluates its right side even when moved is already true, so later
            // rows are still moved.
            moved |= Left[i] > 0 && MoveAllRight(i);
        }

        if (moved)
        {
            UpdateUnits();
        }
    }

    /// <summary>The launch button.</summary>
    public void LoadMultiplayer0()
    {
        if (stats is null || launching)
        {
            return;
        }

        if (!Right.Any(count => count > 0))
        {
            statusMsg?.DisplayMessage("Assign units to the battle.", 0f);
            return;
        }

        // Exactly 250 gold is enough.
        if (stats.Gold < LaunchPrice)
        {
            statusMsg?.DisplayMessage("You need more gold.", 0f);
            return;
        }

        Run(Launch(0));
    }

    public void DeactivateStartBt() => (startBt.Active, commitAllBt.Active) = (false, false);

    protected override void OnCreate()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        stats = Scene.Find("Stats")?.Get<Stats>();
        statusMsg = Scene.Find("StatusMsg")?.Get<Messenger>();
        transData = Scene.Find("TransData")?.Get<TransData>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        UpdateMinusButtons();
    }

    protected override void OnStart() => UpdateUnits();

    /// <summary>
    /// A row with units on both sides passes both tests and the second one wins: with 2 left and 3
    /// right, minus and all show while none is hidden. A row with no units keeps its buttons as
    /// they were.
    /// </summary>
    protected override void UpdateMinusButtons()
    {
        for (var i = 0; i < unitsNo; i++)
        {
            if (Right[i] > 0)
            {
                (minusBt[i].Active, allBt[i].Active, noneBt[i].Active) = (true, false, true);
            }

            if (Left[i] > 0)
            {
                (allBt[i].Active, noneBt[i].Active) = (true, false);
            }
        }
    }

    /// <summary>The party pays through the stocks' own purse, so that the next save knows of it.</summary>
    private IEnumerator<Wait> Launch(int level)
    {
        launching = true;
        var player = stats!;
        player.DeductGold(LaunchPrice);
        // Three units of weight 2 and one of weight 5 take 11 off the population.
        player.CurrentPopulationNo -= Enumerable.Range(0, unitsNo).Sum(i => player.PopulationWeights[i] * player.BattleUnits[i]);
        player.UpdateUI();
        DeactivateStartBt();
        loadingLb.Active = true;
        if (transData is { } record)
        {
            (record.PopulationWeights, record.BattleUnits, record.LeftBehindUnits) = (player.PopulationWeights, player.BattleUnits, player.ExistingUnits);
            (record.TutorialBattleSeen, record.SoundOn, record.MusicOn) = (player.TutorialBattleSeen, soundFX?.soundOn ?? true, soundFX?.musicOn ?? true);
        }

        // Frames go on during this wait, so the loading label can show before the scene changes.
        yield return Wait.Seconds(0.2f);
        if (level == 0)
        {
            SceneLoader.Load(KitScenes.Battle);
        }
    }
}
