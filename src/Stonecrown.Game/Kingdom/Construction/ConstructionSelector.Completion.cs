namespace Stonecrown.Game;

// The end of the work, and the ways of hurrying it.
public sealed partial class ConstructionSelector
{
    private const float SwapSeconds = 0.5f;
    private const int AdvertSeconds = 3600;

    /// <summary>What the tutorial's ruin gives back when its repair is done; the repair panel says so.</summary>
    public const int RepairRewardStone = 50;

    public Template pfbUpgradeFX { get; set; } = null!;

    public Sound? CompletionSound { get; init; }

    public Sound? TutorialCompletionSound { get; init; }

    /// <summary>The site's button: collects a finished harvest, or offers to finish now.</summary>
    public void Finish()
    {
        if (IslandIndex != Stats.Instance.CurrentIslandId)
        {
            return;
        }

        if (bWaitingToCollectHarvestableResource)
        {
            Collect();
        }
        else if (Relay.Instance is { pauseInput: false, delay: false })
        {
            SoundFX.Current?.Click();
            OfferToFinish();
        }
    }

    /// <summary>Takes no mana if the work came to an end while the question was open.</summary>
    public void ManaConfirmation(int temp)
    {
        if (Progress < 1)
        {
            Stats.Instance.DeductMana(PriceNo);
            Stats.Instance.UpdateUI();
            FillBar();
            PlayCompletionSound();
        }
    }

    /// <summary>An advert takes an hour off the whole job, and the share that is done stays.</summary>
    public void AdConfirmation(int temp)
    {
        if (BuildingTime > AdvertSeconds)
        {
            BuildingTime -= AdvertSeconds;
        }
        else if (!bConstuctionFinished)
        {
            FillBar();
            Play(CompletionSound);
            FinishConstruction();
        }

        GuiManager.Instance.HideManaPopup();
    }

    public void FinishQuestConstruction()
    {
        ManaConfirmation(0);
        FinishConstruction();
    }

    public void FinishConstruction()
    {
        if (bConstuctionFinished)
        {
            return;
        }

        UpdateConstructionModel(0);
        (bConstuctionFinished, _inConstruction, RemainingTime, CanvasProgressBar.Active) = (true, false, 0, false);
        SoundFX.Current?.BuildingFinished();
        if (!IsHarvestableResource() || InTutorial || IsRuinRepair)
        {
            SwapConstructionModels();
            Announce();
            HouseWorkers();
        }
        else if (bIsUpgrade)
        {
            FinishHarvest();
        }
        else
        {
            SwapConstructionModels();
        }
    }

    /// <summary>
    /// The ruin is always repaired, never cleared: a repair begun in the tutorial may finish while the player is away, and then
    /// completes as the kingdom loads, before any lesson has taken the HUD.
    /// </summary>
    private bool IsRuinRepair => BuildingType == eBuilding.RubbleLarge;

    /// <summary>The ruin that the tutorial has the player repair turns out to be the training ground.</summary>
    internal static void SpawnCombatTraining(Vector3 ruin)
    {
        var ground = BuildingManager.GetPrefab(eBuilding.SoldiersTraining)!.Spawn(ruin + new Vector3(-2f, 0f, 2f), Quaternion.Identity);
        Open(ground.Require<BuildingSelector>(), level: 0, BuildingCreator.Instance.GroupBuildings);
    }

    private static void Play(Sound? sound) => SoundFX.Current?.soundSource.PlayOnce(sound, 0.5f);

    private void PlayCompletionSound() => Play(InTutorial ? TutorialCompletionSound : CompletionSound);

    private void OfferToFinish()
    {
        if (InTutorial)
        {
            ManaConfirmation(0);
            return;
        }

        var description = TextManager.Format(IsHarvestableResource() ? "CONFIRM_MANA_DESC_HARVEST" : "CONFIRM_MANA_DESC_CONSTRUCTION", Row.Name);
        ManaConfirmationManager.onButtonClickDelegate = ManaConfirmation;
        ManaConfirmationManager.onAdButtonClickDelegate = AdConfirmation;
        GuiManager.Instance.ShowManaPopup(description, 0, displayAd: true, eAdvertLocation.Build_Timer, PriceNo);
    }

    private void Announce()
    {
        if (BattleMap || NewsManager.Current is not { } news)
        {
            return;
        }

        var kind = bIsUpgrade ? eNewsType.ConstructionUpgradeComplete : eNewsType.ConstructionInitialComplete;
        news.Pos = Node.Position;
        news.InstantiateNewsItem(kind, (int)BuildingType, UpgradeLevel + 1, AreaManager.Instance.GetClosestArea(Node.Position));
        for (var i = 0; BuildingType == eBuilding.SoldiersTraining && i < BattleUnitInfo.ValidUnitTypes.Length; i++)
        {
            if (BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[i])!.UnlockLevel == UpgradeLevel + 1)
            {
                news.InstantiateNewsItem(eNewsType.UnitUnlocked, i, UpgradeLevel + 1, 0);
            }
        }
    }

    private void HouseWorkers()
    {
        if (!BattleMap && Row.Houses is { } workers)
        {
            Stats.Instance.MaxCharacterLimit[(int)workers] += Row.CapacityGainedAt(UpgradeLevel);
        }
    }

    private void SwapConstructionModels()
    {
        pfbUpgradeFX.Spawn(Node.Position, Quaternion.Identity);
        Building.Anim.Set("Active", true);
        After(SwapSeconds, ReplaceModel);
    }

    /// <summary>The old building leaves as the new one arrives, so that its storage and workers are never missed in between.</summary>
    private void ReplaceModel()
    {
        DestroyReplaced();
        if (IsRuinRepair)
        {
            SpawnCombatTraining(Node.Position);
            MoveResource_manager.Fly(eCommodityType.STONE, RepairRewardStone, Node.Position, eRewardLocation.harvest_reward);
        }
        else
        {
            Building.BattleMap = BattleMap;
            Open(Building, UpgradeLevel, Node.Parent!.Parent!);
            if (!BattleMap)
            {
                Stats.Instance.OccupiedZaruvuNo--;
            }
        }

        Node.Hidden().Destroy();
        RefreshKingdom(andPaths: true);
    }

    private static void Open(BuildingSelector building, int level, Node groupBuildings)
    {
        building.Node.Tag = SceneTags.GetBuidingTag(building.BuildingType);
        building.SetBuildingUpgradeLevel(level, isMainScene: !building.BattleMap);
        building.IsSelected = building.InConstruction = false;
        building.UpgradeAnvilAnimation?.Active = false;
        building.Anim.Set("Active", false);
        building.Anim.Set("Spawned", true);
        building.Node.SetParent(groupBuildings.Children[BuildingManager.GroupOf(building.BuildingType)]);
    }

    /// <summary>Several of a kind may be parked. The level tells which is ours, and survives a save, as a reference would not.</summary>
    private void DestroyReplaced()
    {
        if (bIsUpgrade)
        {
            Scene.All<BuildingSelector>()
                .Where(parked => parked.bIsHiddenForUpgrading && parked.BuildingType == BuildingType)
                .MinBy(parked => Math.Abs(parked.BuildingUpgradeLevel + 1 - UpgradeLevel))?.Node.Hidden().Destroy();
        }
    }

    private void RefreshKingdom(bool andPaths)
    {
        if (!BattleMap && Stats.Current is { } stats)
        {
            stats.bRefreshBuildingsList = true;
            stats.bRefreshAIPaths |= andPaths;
            stats.UpdateUI();
        }
    }
}
