using static Stonecrown.Game.EventHandlerORV;

namespace Stonecrown.Game;

/// <summary>The kingdom's HUD, and the one door through which its screens open and close. There is no stack: screens open each other.</summary>
public sealed partial class GuiManager : ORVBehaviour, ISingleton
{
    private readonly Dictionary<ePanel, Node> _panels = [];

    /// <summary>The panels that count as being open: the modal ones.</summary>
    public List<Node> m_allPanels { get; } = [];

    /// <summary>Whether the last switch opened a panel. <see cref="IsPanelActive"/> tells whether any is open.</summary>
    public bool _panelActive { get; private set; }

    public void AddPanel(ePanel panel, Node view, bool isModal)
    {
        _panels.Add(panel, view);
        if (isModal)
        {
            m_allPanels.Add(view);
        }
    }

    /// <summary>The panel's view, shown or not; null when the scene has none.</summary>
    public Node? ViewOf(ePanel panel) => _panels.GetValueOrDefault(panel);

    /// <summary>A component in the panel's view, even one that has never been shown.</summary>
    public T? ScreenOf<T>(ePanel panel) where T : class => ViewOf(panel)?.GetInTree<T>(includeInactive: true);

    public bool IsShowing(ePanel panel) => ViewOf(panel) is { ActiveInScene: true };

    public bool IsPanelActive() => m_allPanels.Exists(static panel => panel.ActiveInScene);

    public void ActivatePanel(ePanel panel, bool isVisible)
    {
        _panelActive = false;
        if (ViewOf(panel) is { } view)
        {
            _panelActive = isVisible;
            Switch(panel, view, isVisible);
        }

        if (panel is not (ePanel.BUIDLING_SELECT or ePanel.BUILDING_STATS))
        {
            UpdateQuestBanner();
        }
    }

    protected override void OnEnable()
    {
        RegisterEvent(EventIDs.DEBUG_UPDATE, OnDebugUpdateEvent);
        RegisterEvent(EventIDs.BACKEND_USER_NETWORK_ERROR, OnNetworkError);
        CameraDragRotate.DragEvent += OnDragEvent;
    }

    protected override void OnStart()
    {
        RegisterEvent(EventIDs.IOS_ORIENTATION_LEFT, SetupLandscapeLeft);
        RegisterEvent(EventIDs.IOS_ORIENTATION_RIGHT, SetupLandscapeRight);
        RegisterEvent(EventIDs.IOS_ORIENTATION_DEFAULT, SetupLandscapeDefault);
    }

    protected override void OnFrame()
    {
        UpdateConstructionButton();
        ShowGatedButtons();
        UpdateBadges();
        UpdateXPProgressBar();
    }

    protected override void OnDisable()
    {
        if (_isAppQuiting)
        {
            return;
        }

        UnregisterEvent(EventIDs.DEBUG_UPDATE, OnDebugUpdateEvent);
        UnregisterEvent(EventIDs.BACKEND_USER_NETWORK_ERROR, OnNetworkError);
        UnregisterEvent(EventIDs.IOS_ORIENTATION_LEFT, SetupLandscapeLeft);
        UnregisterEvent(EventIDs.IOS_ORIENTATION_RIGHT, SetupLandscapeRight);
        UnregisterEvent(EventIDs.IOS_ORIENTATION_DEFAULT, SetupLandscapeDefault);
        CameraDragRotate.DragEvent -= OnDragEvent;
    }

    /// <summary>Panels about the selected building, and popups that may open over them, leave it selected.</summary>
    private static bool KeepsSelection(ePanel panel) => panel
        is ePanel.BUIDLING_SELECT or ePanel.BUILDING_STATS or ePanel.UPGRADE or ePanel.UPGRADEBATTLEUNITS or ePanel.TRAINING
        or ePanel.TRAININGBATTLEUNITS or ePanel.INFO or ePanel.CONFIRMATION or ePanel.BATTLESTATE or ePanel.COMMODITYINFO
        or ePanel.MANACONFIRMPOPUP or ePanel.UNITCONFIRMPOPUP;

    private void Switch(ePanel panel, Node view, bool isVisible)
    {
        if (isVisible && !KeepsSelection(panel))
        {
            CameraHub.Current?.DeselectBuildings();
        }

        if (panel == ePanel.BUILDING_STATS && !isVisible)
        {
            ScreenOf<PanelBuildingStats>(panel)?.OnClosePanel();
            return;
        }

        view.Active = isVisible;
        switch (panel, isVisible)
        {
            case (ePanel.BUIDLING_SELECT, true):
                ScreenOf<BuildingSelectManager>(panel)?.ConfigureDisplay();
                break;
            case (ePanel.OPTIONS, true):
                MainMenu.Current?.OnActivateOptions();
                break;
            case (ePanel.OPTIONS, false):
                MainMenu.Current?.OnDeactivateOptions();
                break;
        }
    }

    private void UpdateQuestBanner()
    {
        if (IsPanelActive())
        {
            ActiveQuestManager.Current?.Close();
        }
        else
        {
            ActiveQuestManager.Current?.Open();
        }
    }

    private void OnNetworkError()
    {
        if (!IsServerErrorActive())
        {
            ShowServerError();
        }
    }

    private void OnDragEvent()
    {
        if (IsShowing(ePanel.BUILDING_STATS))
        {
            ShowBuildingStats(false);
        }
    }

    /// <summary>The finish chosen for the statue that is being bought, or -1.</summary>
    public int m_tempMaterialReference { get; set; } = -1;
}
