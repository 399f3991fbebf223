/*
 * Runs the timer of one site and shows it as a bar, a clock and a price in mana for finishing at
 * once. OnStart restores or resets Progress, and each physics step then either offers a waiting
 * harvest or fades the display and calls Advance, which moves Progress on and derives the time
 * left, price, label and model from it. At a full bar Advance finishes the site if that is
 * allowed. The flags that show or hide the timers lie in Stats, so a change made by one site
 * reaches the others.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>A site where something is being built, upgraded, cleared or grown. The object that it will reveal is its child.</summary>
public sealed partial class ConstructionSelector : Component
{
    private const float FadePerSecond = 3f;
    private const float SecondsShownUnasked = 3f;
    private const float SecondsShownOnRequest = 5f;

    private bool _inConstruction = true;
    /// <summary>
    /// False for a harvestable that is being grown rather than cleared; FadeDisplay then leaves the
    /// bar alone.
    /// </summary>
    private bool _hasProgressDisplay = true;
    /// <summary>
    /// The seconds now written in TxtTime. No real time is -1, so the first update replaces the
    /// dashes.
    /// </summary>
    private int _secondsWritten = -1;

    public eBuilding BuildingType { get; set; }

    public int IslandIndex { get; set; }

    /// <summary>The level that the building will have.</summary>
    public int UpgradeLevel { get; set; }

    /// <summary>
    /// In seconds. Advance divides by it, and OnStart finishes a job of 1 or less at once.
    /// </summary>
    public int BuildingTime { get; set; } = 60;

    public int RemainingTime { get; set; } = 60;

    /// <summary>The bar, from 0 to 1. A step of a twelve-hour job would be lost in single precision.</summary>
    public double Progress { get; set; }

    public bool bResetFillBar { get; set; } = true;

    public float TimeShowingUI { get; set; }

    public float FadeOutUI { get; private set; }

    public int StorageIncrease { get; set; }

    /// <summary>It upgrades or harvests an object, which is parked meanwhile.</summary>
    public bool bIsUpgrade { get; set; }

    /// <summary>It stands on a squad battle's map, and is none of the player's.</summary>
    public bool BattleMap { get; set; }

    public bool bCanCompleteConstruction { get; set; } = true;

    public bool bConstuctionFinished { get; private set; }

    public int BuildingSize { get; set; } = 2;

    public int ConstructionIndex { get; set; } = -1;

    public int ManaCompletionCostPerMinute { get; private set; }

    /// <summary>The mana that finishing now costs.</summary>
    public int PriceNo { get; private set; }

    public Widget CanvasProgressBar { get; set; } = null!;

    public ProgressBar ImgProgressBar { get; set; } = null!;

    public Image PreviewIcon { get; set; } = null!;

    public Label TxtPrice { get; set; } = null!;

    public Label TxtTime { get; set; } = null!;

    /// <summary>The mana beside the price, which a finish for nothing leaves out.</summary>
    public Widget PriceIcon { get; set; } = null!;

    /// <summary>The builders, dwarves and mages at work.</summary>
    public IReadOnlyList<AmountLabel> m_txtCommodity { get; set; } = [];

    private static bool InTutorial => GuiManager.Current is { _onBoardingMode: true };

    private BuildingData Row => Stats.RowOf(BuildingType);

    public bool IsHarvestableResource() => Row.IsHarvestable;

    public bool IsHarvestableResourceOfType(eBuildingType type) => Row.Type == type;

    public void UpdatePrice(int remainingTime)
    {
        // Minutes round up, so 61 seconds at a rate of 3 cost 6. Outside the tutorial the price
        // does not fall below 1, even at 0 seconds.
        var price = InTutorial ? 0 : Math.Max(1, ManaCompletionCostPerMinute * ((remainingTime + 59) / 60));
        // PriceNo starts at 0, so a free first price would look unchanged; the empty label forces
        // that first write.
        if (price != PriceNo || TxtPrice.Text.Length == 0)
        {
            (PriceNo, TxtPrice.Text) = (price, price == 0 ? TextManager.GetText("CONFIRM_CONSTRUCTION_FREE") : TextManager.Format("CONFIRM_CONSTRUCTION_COMPLETE", price));
            PriceIcon.Active = price > 0;
        }
    }

    protected override void OnStart()
    {
        Progress = bResetFillBar ? 0 : Progress;
        // Read before UpdatePrice, which multiplies by it; with 0 the first price would be 1
        // whatever the time.
        ManaCompletionCostPerMinute = SettingsManager.GetInt("MANACOMPLETION_COST_PERMINUTE");
        _idleSecondsToHide = SettingsManager.GetInt("SHOULDERCAM_TIMER");
        _hasProgressDisplay = bIsUpgrade || !IsHarvestableResource();
        TxtTime.Text = "--:--:--";
        RemainingTime = (int)((1 - Progress) * BuildingTime);
        UpdatePrice(RemainingTime);
        PreviewIcon.Show(BuildingPictures.Of(BuildingType, UpgradeLevel + 1));
        DisplayCharacterCost();
        // A restored site that was already waiting goes straight back to its plot and does not
        // finish a second time.
        if (bWaitingToCollectHarvestableResource)
        {
            EnableBuilding();
        }
        else if (BuildingTime <= 1)
        {
            FillBar();
            FinishConstruction();
        }
    }

    protected override void OnPhysicsStep()
    {
        TimeShowingUI += Time.Delta;
        if (bWaitingToCollectHarvestableResource)
        {
            OfferHarvest();
        }
        else if (_inConstruction)
        {
            FadeDisplay();
            Advance();
        }
    }

    private void Advance()
    {
        // Progress alone accumulates, and the seconds are derived from it: 0.25 of 120 seconds
        // leaves 90.
        Progress = Math.Min(1, Progress + (double)Time.Delta / BuildingTime);
        RemainingTime = (int)((1 - Progress) * BuildingTime);
        ImgProgressBar.Fraction = (float)Progress;
        UpdatePrice(RemainingTime);
        UpdateTimeLabel(RemainingTime);
        UpdateConstructionModel(RemainingTime);
        // While completion is not allowed, the bar stays full and this test is repeated on each
        // step.
        if (Progress >= 1 && bCanCompleteConstruction && !bConstuctionFinished)
        {
            PlayCompletionSound();
            FinishConstruction();
        }
    }

    private void UpdateTimeLabel(int remainingTime)
    {
        if (remainingTime != _secondsWritten)
        {
            (_secondsWritten, TxtTime.Text) = (remainingTime, PreHelpers.GetTimeString(remainingTime));
        }
    }

    /// <summary>
    /// Marking 0 seconds as written keeps a later update with no time left from replacing DONE.
    /// </summary>
    private void FillBar() => (Progress, _secondsWritten, TxtTime.Text) = (1, 0, "DONE");

    private void FadeDisplay()
    {
        if (!_hasProgressDisplay || Stats.Current is not { } stats)
        {
            return;
        }

        // A timer that the pointer rests on is being read, or is about to be pressed: it stays until the pointer leaves it.
        if (CanvasProgressBar.Opacity > 0f && Ui.IsPointerOver(CanvasProgressBar))
        {
            TimeShowingUI = 0f;
        }

        // Unasked, the bar stays until 3 seconds have passed since TimeShowingUI was last 0, then
        // fades out in a third of a second.
        var isPutAway = stats is { bHideConstructionDisplay: true, ConstructionDisplayActivated: false } && TimeShowingUI >= SecondsShownUnasked;
        var isInTheWay = CameraHub.Current is { } camera && (camera.InFollowCharacterIdleMode() || camera.IsDragonCustomiseActive() || camera.isBuildingSelected);
        CanvasProgressBar.Opacity = Maths.Approach(CanvasProgressBar.Opacity, isPutAway || isInTheWay ? 0f : 1f, FadePerSecond * Time.Delta);
        CanvasProgressBar.Active = CanvasProgressBar.Opacity > 0f;

        FadeOutUI = stats.bHideConstructionDisplay || stats.DoubleClickActive ? 0f : FadeOutUI + Time.Delta;
        // A request ends after 5 seconds, or as soon as ConstructionDisplayActivated goes off;
        // both flags then return to the hidden state.
        if (FadeOutUI > SecondsShownOnRequest || (FadeOutUI > 0f && !stats.ConstructionDisplayActivated))
        {
            (stats.bHideConstructionDisplay, stats.ConstructionDisplayActivated) = (true, false);
        }
    }

    private void DisplayCharacterCost()
    {
        foreach (var (key, amount) in Row.ResCost[UpgradeLevel].Take(BuildingCosts.MostKeys))
        {
            // A key whose slot lies outside the list gives null and is skipped.
            if (m_txtCommodity.ElementAtOrDefault(BuildingCosts.WorkerSlot(key)) is { } workers)
            {
                (workers.Value, workers.Active) = (amount, true);
            }
        }
    }
}
