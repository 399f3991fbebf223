using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;
using TransData = Stonecrown.Game.Kit.MapLoader.TransData;

namespace Stonecrown.Game.Player.State;

/// <summary>The player's state in the kingdom: stocks, workers, army, progress and every countdown. It lives as long as the base scene.</summary>
public sealed partial class Stats : ORVBehaviour, ISingleton
{
    private const float LongestPauseSeconds = 7200f;

    private float lastSuspensionTime;

    /// <summary>A save was read or written in this scene.</summary>
    public bool GameWasLoaded { get; set; }

    /// <summary>The open tab of the decoration panel; -1 before its first use.</summary>
    public int m_decorationPanelIdx { get; set; } = -1;

    public bool ConstructionDisplayActivated { get; set; }

    public bool bHideConstructionDisplay { get; set; }

    public float ToggleConstructionTimer { get; set; }

    public bool DoubleClickActive { get; set; }

    /// <summary>How many other kingdoms the player has liked.</summary>
    public int m_NumOfLikes { get; set; }

    /// <summary>Redraws the HUD's amounts, and raises the kingdom's level when it has been earned.</summary>
    public void UpdateUI()
    {
        UpdateLevel();
        TransitionManager.Current?.currentDragonLevel = CurrentDragonLevel;
        StatsDisplay.Current?.Show(this);
    }

    public string GetTrophyPlayerName() => Preferences.GetString("LocalPlayerNameString");

    public string GetTrophyPlayerGUID() => Preferences.GetString("LocalPlayerNameGUID");

    /// <summary>Posts the trophies to the public web leaderboard, once and without waiting for an answer.</summary>
    public void UploadScore()
    {
        if (!Preferences.Has("LocalPlayerNameGUID") || BackendHelper.Current?.PublicScoreKey is not { Length: > 0 } writeKey)
        {
            return;
        }

        var name = Uri.EscapeDataString(GetTrophyPlayerName().Replace("/", "").Replace("|", ""));
        var id = Uri.EscapeDataString(GetTrophyPlayerGUID());
        WebRequests.Current.Get(string.Create(CultureInfo.InvariantCulture, $"{WebPaths.PublicScores}/{writeKey}/add/{name}/{TrophyScore}/{id}/{TrophyScore}"));
    }

    protected override void OnStart()
    {
        m_permanentBoost = BackendHelper.Current?._isDRPerPurchased == true;
        m_permanentTrophyBoost = BackendHelper.Current?._isDTPerPurchased == true;
        Every(1f, Training, firstAfter: 1f);
        Every(1f, Production, firstAfter: 1f);
        Every(0.5f, () =>
        {
            var isWindowOpen = GuiManager.Current?.IsPanelActive() == true;
            if (_fullStorages.Count > 0 && !isWindowOpen)
            {
                SayWhichStoragesAreFull();
            }
            else if (_saidFull.Count > 0 && isWindowOpen)
            {
                UnsayWhichStoragesAreFull();
            }
        });
        After(1.5f, ReturnFromBattle);
        UpdateUI();
        CalculateIslandsUnlocked();
        m_NumOfLikes = Preferences.GetString("PreviouslyLikedIslands") is { Length: > 0 } liked ? liked.Split(',').Length : 0;
        if (!BattleTracker.m_initialised)
        {
            BattleTracker.Init();
        }

        IslandBonusManager.Current?.UpdateBonuses();
        ReportBack();
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < WorkerSlots; i++)
        {
            CurCharacterCount[i] = MaxCharacterLimit[i] - InUseCharacterCount[i];
        }

        CascadeValues();
        if (bRefreshBuildingsList || bRefreshAIPaths)
        {
            Production();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            ReportBack();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            lastSuspensionTime = Time.RealNow;
        }
        else if (lastSuspensionTime > 0f && Time.RealNow - lastSuspensionTime > LongestPauseSeconds)
        {
            SceneLoader.Load("RestartGame");
        }
        else
        {
            ReportBack();
        }
    }

    /// <summary>The player is here again: likes and raids are fetched, and raiders may take a full share once more.</summary>
    private static void ReportBack()
    {
        BackendHelper.Current?.UpdateMessageGifts();
        BackendHelper.Current?.SetNumRaidsWithID("", 0);
    }

    private void ReturnFromBattle()
    {
        ShowShopBadgeUnlessBoosted();
        if (TransData.Current is { BattleOver: true } carriedOver)
        {
            carriedOver.ReturnFromBattle();
            TutorialCitySeen = true;
        }
    }
}
