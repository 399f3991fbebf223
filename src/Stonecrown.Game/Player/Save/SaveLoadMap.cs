using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Notifications;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Player.Save;

/// <summary>Loads the kingdom as its scene starts, and saves it from then on.</summary>
public sealed partial class SaveLoadMap : Component, ISingleton
{
    private const float AutoSaveSeconds = 60f;
    private const float IndicatorSeconds = 1.2f;

    private float _autoSaveTimer;

    /// <summary>While the kingdom is only half rebuilt or half caught up, a save would store it that way, so it waits.</summary>
    private bool _isUnsettled = true;
    private bool _localSaveIsDue;
    private bool _cloudSaveIsDue;
    private bool _hasStoppedSaving;

    /// <summary>The saving indicator.</summary>
    public Node _debugSavingText { get; set; } = null!;

    public UnitProc UnitProc { get; set; } = null!;

    /// <summary>The materials bought for each kind of statue.</summary>
    public List<StatueMaterials> _materialsBought { get; private set; } = [];

    public bool CheckLoadOnce() => Stats.Instance.GameWasLoaded;

    public bool CheckLocalSaveFile() => Preferences.Has(SaveCopies.LocalKey);

    /// <param name="bLocalSave">False sends the save and the balances to the cloud as well.</param>
    public void SaveGameData(bool bLocalSave)
    {
        IslandBonusManager.Current?.UpdateBonuses();
        Log.Debug("A save is asked for");
        SaveGame(bLocalSave);
    }

    /// <inheritdoc cref="SaveGameData"/>
    public void SaveGame(bool bLocalSave)
    {
        _localSaveIsDue = true;
        _cloudSaveIsDue |= !bLocalSave;
        if (!_isUnsettled)
        {
            CatchUpWithStandstill();
            WriteDueSave();
        }
    }

    /// <summary>Shows the saving indicator for a moment more.</summary>
    public void DelaySaveText()
    {
        StopRoutines();
        _debugSavingText.Active = true;
        Run(Helper.DelayThenComplete(IndicatorSeconds, () => _debugSavingText.Active = false));
    }

    /// <summary>The stored kingdom has been replaced, and the one on screen must not be written over it before the scene is left.</summary>
    public void StopSaving() => _hasStoppedSaving = true;

    /// <summary>Stores a new player's kingdom. The caller then starts the game afresh.</summary>
    public void ResetSaveGameToDefault()
    {
        // Dated today, or the cloud's copy of the old kingdom would win the next load.
        var fresh = SaveRecord.Default();
        fresh.SavedAt = Clock.Now;
        Preferences.Set(SaveCopies.LocalKey, fresh.Pack());
        Preferences.Delete(SaveCopies.FetchedKey);
        StopSaving();
        QuestManager.Reset();
        QuestManager.SavePlayerQuestData();
        Stats.Instance.TrophyScore = 0;
        AchievementManager.Reset();
        AchievementManager.SavePlayerAchievementData();
    }

    /// <summary>An island's units come and go with the island. Units that were bought stay.</summary>
    public void UnlockCheck()
    {
        var stats = Stats.Instance;
        for (var slot = 0; slot < Math.Min(BattleUnitDataManager.GetNumBattleUnits(), Stats.UnitSlots); slot++)
        {
            if (BattleUnitDataManager.GetBattleUnitData(slot)!.UnlockCheck is <= eUnlockCheck.CRAGGYISLAND and var island && stats.UnitBought[slot] is 0 or 1)
            {
                stats.UnitBought[slot] = stats.IsUnitUnlocked(island) ? 1 : 0;
            }
        }
    }

    public void SetupUserNotifications()
    {
        if (NotificationsManager.Current is not { } notifications)
        {
            Log.Warning("NotificationsManager.instance is null!");
            return;
        }

        notifications.ResetNotificationBadgeCount();
        AwayReminders.For(DescribeSites(), Stats.Instance.TimeUntilNextBattleOffer).ForEach(notifications.AddNotification);
    }

    protected override void OnStart()
    {
        _tickedUntil = Clock.UtcNow;
        if (!LoadFromLocal())
        {
            Log.Info("Setting up default buildings");
            Restore(SaveRecord.Default(), useFileTime: false, localCopyWon: false);
        }

        PVPDataTransfer.Current?.Load();
        DragonSkinManager.Current?.SetSkin(DragonSkinManager.m_curSkin, 0, false, false);
        if (Preferences.GetInt("ShowDailyDragon") > 0)
        {
            SelectBattleUnitsManager.Current?.ShowDailyDragon();
        }

        PVPDataTransfer.Current?.TransferToStats();
        QuestManager.Touch();
        AchievementManager.Touch();
        _isUnsettled = false;
    }

    protected override void OnFrame()
    {
        CatchUpWithStandstill(Time.RealDelta);
        if ((_autoSaveTimer += Time.Delta) > AutoSaveSeconds)
        {
            _autoSaveTimer = 0f;
            _localSaveIsDue |= Relay.Current?.pauseInput != true;
        }

        WriteDueSave();
    }

    protected override void OnFocus(bool focused)
    {
        _autoSaveTimer = 0f;
        if (!focused)
        {
            SaveGame(true);
            SetupUserNotifications();
        }
    }

    /// <summary>A long pause restarts the game, which then loads this save.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveGame(true);
        }
    }

    /// <summary>Quitting closes the quest book as well: what was collected in it is paid, and its list stored, before the kingdom is saved.</summary>
    protected override void OnQuit()
    {
        QuestGUIManager.Current?.ResourceFX();
        SaveGame(true);
    }

    private bool LoadFromLocal()
    {
        if (CheckLoadOnce())
        {
            return true;
        }

        if (!CheckLocalSaveFile() || SaveCopies.CompareSaveFiles() is not ({ } record, var localCopyWon))
        {
            Log.Info("No local save file found.");
            return false;
        }

        Stats.Instance.GameWasLoaded = true;
        Restore(record, useFileTime: true, localCopyWon);
        QuestManager.LoadPlayerQuestData();
        AchievementManager.LoadPlayerAchievementData();
        return true;
    }

    private void WriteDueSave()
    {
        if (!_localSaveIsDue || _isUnsettled || _hasStoppedSaving)
        {
            return;
        }

        var toCloud = _cloudSaveIsDue;
        _localSaveIsDue = _cloudSaveIsDue = false;
        Log.Info(toCloud ? "Saving the kingdom to the server and on this machine" : "Saving the kingdom on this machine");
        Stats.Instance.GameWasLoaded = true;
        Stats.Instance.ShowShopBadgeUnlessBoosted();
        var packed = ReadObjects().Pack();
        Preferences.Set(SaveCopies.LocalKey, packed);

        // In the same frame, so that the disk has the battle's result either in the hand-off or in the save.
        PVPDataTransfer.Current?.StoreSettled();
        DelaySaveText();
        if (toCloud && BackendHelper.Current is { } backend)
        {
            // The indicator stays until the cloud answers.
            StopRoutines();
            backend.UpdateInventoryAll();
            backend.Save(CloudKeys.Save, packed);
        }
    }
}
