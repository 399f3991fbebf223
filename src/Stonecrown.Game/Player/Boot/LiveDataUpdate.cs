using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Player.Boot;

/// <summary>The title screen: fetches new sheets, logs the player in and, once the version gate has passed too, starts the game.</summary>
public sealed partial class LiveDataUpdate : Component, ISingleton
{
    private const string BaseScene = "Game_Demo";
    private const string IntroShot = "FTUE_KPI";
    private const int TapsForDebugLog = 10;
    private const float TitleDrawnSeconds = 0.25f;

    private int m_debugTaps;
    private bool m_bGameStarted;

    public ForceAppUpdate m_AppUpdate { get; set; } = null!;

    public ProgressBar m_progressBar { get; set; } = null!;

    public Label m_progressText { get; set; } = null!;

    /// <summary>The bar and its text, which make way while a popup waits for the player.</summary>
    public Widget Progress { get; set; } = null!;

    public Widget m_debugPanel { get; set; } = null!;

    public Label m_txtDebugInfo { get; set; } = null!;

    private static BackendHelper Backend => BackendHelper.Instance;

    public void ToggleDebug() => m_debugPanel.Active = ++m_debugTaps >= TapsForDebugLog;

    protected override void OnCreate()
    {
        Run(PrepareKingdom());
        Run(ReloadLiveDataVersion());
        BattleTracker.Init();
        LogToDebug($"reloadWithSocial: {Backend.reloadWithSocial}");
        LogToDebug("BackendId: " + Preferences.GetString(AccountKeys.Id, "NULL"));
        LogToDebug("SocialKey: " + (Preferences.Has(AccountKeys.UsesSocial) ? Preferences.GetInt(AccountKeys.UsesSocial) : "NULL"));
        ChooseRoad();
    }

    protected override void OnFrame()
    {
        if (m_bGameStarted)
        {
            return;
        }

        ShowProgress();
        if (!Backend.CanPlay)
        {
            RefuseDeletedAccount();
        }
        else if (Backend is { IsLoaded: true, isDataLoaded: false } && !Preferences.Has(SaveCopies.LocalKey))
        {
            // Going on without the cloud's kingdom would start a new one, whose save would be the later one next time.
            Backend.IsLoaded = false;
            NetworkError();
        }
        else if (AreSheetsComplete && m_AppUpdate.checkComplete && Backend.IsLoaded)
        {
            ReloadLocalData();
            StartGame();
        }

        ShowPopups();
    }

    /// <summary>
    /// A returning player goes straight on to the kingdom, whose islands can be made while the title screen waits for the login,
    /// once the title screen has been drawn, so as not to hold up its first picture: a window draws at least every eight frames,
    /// and the wait is longer than that.
    /// </summary>
    private static IEnumerator<Wait> PrepareKingdom()
    {
        yield return Wait.Seconds(TitleDrawnSeconds);
        if (Preferences.GetInt("FTUE") != 0)
        {
            SceneLoader.Prepare(BaseScene);
        }
    }

    private void StartGame()
    {
        var isNewPlayer = Preferences.GetInt("FTUE") == 0;
        LogToDebug("Backend loaded");
        LogToDebug($"Backend CanPlay: {Backend.CanPlay}");
        foreach (var line in new[] { "LoadScene", $"FTUE = {isNewPlayer}" })
        {
            Log.Debug(line);
            LogToDebug(line);
        }

        UpdateProgressBar(1f, "LOADING_SUCCESS");
        (m_bGameStarted, Backend.IsLoaded, UserTerms) = (true, false, false);
        if (isNewPlayer)
        {
            AnalyticsManager.OnboardingSectionCompleteEvent(1, true);
        }

        // The session is reported before the kingdom arrives, and the report carries the kingdom's level from its save.
        if (!isNewPlayer && SaveCopies.Peek()?.StatsData is { } kingdom)
        {
            TransitionManager.Instance.currentDragonLevel = kingdom.Whole("Level");
        }

        AnalyticsManager.SessionStart();
        TransitionManager.Instance.StartTransitionToScene(isNewPlayer ? IntroShot : BaseScene);
        if (!isNewPlayer)
        {
            SaveLoadMap.PrepareSavedModels();
        }
    }

    private void UpdateProgressBar(float fill, string key) => (m_progressBar.Fraction, m_progressText.Text) = (fill, TextManager.GetText(key));

    private void LogToDebug(string line) => m_txtDebugInfo.Text += line + "\n";
}
