/*
 * Turns finished clearing work into a reward that waits on the site until it has been taken.
 * FinishHarvest books the harvest and, after a delay, SwapHarvestReadyModels raises the waiting
 * flag and EnableBuilding fills m_remainingResource. From then on the physics step calls
 * OfferHarvest, which shows or hides the bubble, while Collect moves what fits into storage and
 * removes the site once nothing remains.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Construction;

// A cleared tree or boulder leaves its reward on the site until the player has room for it.
public sealed partial class ConstructionSelector
{
    private int _idleSecondsToHide;

    public bool bWaitingToCollectHarvestableResource { get; private set; }

    /// <summary>What a finished harvest still holds for the player. The save keeps it, so that a part collected is not paid twice.</summary>
    public int m_remainingResource { get; set; }

    public Widget CanvasCollectResource { get; set; } = null!;

    /// <summary>The bubbles for stone, gold and mana.</summary>
    public Dictionary<eCommodityType, Widget> FXCollectionObjects { get; set; } = [];

    /// <summary>The same, for a storage that is full.</summary>
    public Dictionary<eCommodityType, Widget> FXCollectionFullObjects { get; set; } = [];

    public Sound? HarvestSound { get; init; }

    /// <summary>
    /// Both flags move together: the waiting flag sends the physics step to OfferHarvest instead of
    /// Advance, and the finished flag keeps Advance from completing the site again.
    /// </summary>
    public void SetWaitingToCollectHarvestableResource(bool waiting) => bConstuctionFinished = bWaitingToCollectHarvestableResource = waiting;

    private void FinishHarvest()
    {
        // The count goes up before quests and achievements are updated, so that a goal reading it
        // sees this harvest.
        Stats.Instance.CurUndeductedHarvestedResources[(int)Row.Type]++;
        Building.UpgradeAnvilAnimation?.Active = false;
        QuestManager.Update();
        AchievementManager.Update();
        DestroyReplaced();
        Play(HarvestSound);
        After(SwapSeconds, SwapHarvestReadyModels);
    }

    private void SwapHarvestReadyModels()
    {
        SetWaitingToCollectHarvestableResource(true);
        EnableBuilding();
        RefreshKingdom(andPaths: false);
    }

    /// <summary>Only the object's plot is left, which keeps the spot taken.</summary>
    private void EnableBuilding()
    {
        (Building.Node.Active, Building.Node.Tag, Building.BuildingContainer.Active) = (true, SceneTags.InUpgrade, false);
        Building.UpgradeAnvilAnimation?.Active = false;
        // A positive remainder comes from a save and is kept: with 200 of 500 left, a reload still
        // owes 200, not 500.
        if (m_remainingResource <= 0)
        {
            m_remainingResource = Row.Reward.Amount;
        }
    }

    private void OfferHarvest()
    {
        var isPlayerAway = CameraHub.Current is { } camera && (camera.timeSinceAnyTouch > _idleSecondsToHide || camera.ShoulderCamActive);
        CanvasCollectResource.Active = !isPlayerAway && !InTutorial && GuiManager.Current is not null;
        if (CanvasCollectResource.Active)
        {
            HarvestCheck();
        }
    }

    private void HarvestCheck()
    {
        var kind = Row.Reward.Commodity;
        // Collect takes whole units, so room for 0.9 counts as full. The commodity must be a key
        // of both dictionaries.
        var isFull = new Storage(kind).Room < 1f;
        FXCollectionObjects[kind].Active = !isFull;
        FXCollectionFullObjects[kind].Active = isFull;
    }

    private void Collect()
    {
        var storage = new Storage(Row.Reward.Commodity);
        // With 500 left and room for 320.7, taken is 320, the warning shows and 180 stay on the
        // site for a later call.
        var taken = Math.Clamp((int)storage.Room, 0, m_remainingResource);
        if (taken < m_remainingResource)
        {
            CapacityWarning.Current?.Show(TextManager.Format("MINE_STORAGE_MAX_NEW", storage.Name, Stats.RowOf(storage.Building).Name));
        }

        if (taken > 0)
        {
            m_remainingResource -= taken;
            MoveResource_manager.Fly(storage.Commodity, taken, Node.Position, eRewardLocation.harvest_reward);
            Play(InTutorial ? null : HarvestSound);
        }

        // A remainder already at 0 passes both tests above and still removes the site. Paths are
        // refreshed here, since the plot no longer holds the spot.
        if (m_remainingResource == 0)
        {
            Node.Hidden().Destroy();
            RefreshKingdom(andPaths: true);
        }
    }
}
