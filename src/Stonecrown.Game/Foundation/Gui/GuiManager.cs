using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Cameras.Rigs;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Progression.Quests;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>The kingdom's HUD, and the one door through which its screens open and close. There is no stack: screens open each other.</summary>
public sealed partial class GuiManager : ORVBehaviour, ISingleton
{
    private readonly Dictionary<ePanel, Node> _panels = [];

    /// <summary>Panels that have a place in the HUD but have not been asked for yet.</summary>
    private readonly Dictionary<ePanel, UnbuiltPanel> _unbuilt = [];

    /// <summary>The panels that count as being open: the modal ones that have been built.</summary>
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

    /// <summary>
    /// Gives a panel its place without building it. Most panels of a visit are never opened, so each is built, hidden, under
    /// its place the first time that anything asks for it, and a kingdom arrives without them.
    /// </summary>
    public void AddPanel(ePanel panel, Node place, Func<Node> build, bool isModal)
    {
        if (_panels.ContainsKey(panel) || !_unbuilt.TryAdd(panel, new UnbuiltPanel(place, build, isModal)))
        {
            throw new ArgumentException($"The panel {panel} has a view already.", nameof(panel));
        }
    }

    /// <summary>The panel's view, shown or not, built now if it never was; null when the scene has none.</summary>
    public Node? ViewOf(ePanel panel) => BuiltView(panel) ?? Build(panel);

    /// <summary>A component in the panel's view, even one that has never been shown.</summary>
    public T? ScreenOf<T>(ePanel panel) where T : class => ViewOf(panel)?.GetInTree<T>(includeInactive: true);

    /// <summary>A panel that has never been built is not showing, and asking does not build it.</summary>
    public bool IsShowing(ePanel panel) => BuiltView(panel) is { ActiveInScene: true };

    public bool IsPanelActive() => m_allPanels.Exists(static panel => panel.ActiveInScene);

    /// <summary>Builds every panel not yet built, for whatever must see the whole HUD at once.</summary>
    public void BuildAllPanels()
    {
        foreach (var panel in _unbuilt.Keys.ToList())
        {
            Build(panel);
        }
    }

    public void ActivatePanel(ePanel panel, bool isVisible)
    {
        _panelActive = false;
        if (_panels.ContainsKey(panel) || _unbuilt.ContainsKey(panel))
        {
            _panelActive = isVisible;
            // A panel that was never built has nothing to hide, though what closing it does besides still happens.
            Switch(panel, isVisible ? ViewOf(panel) : BuiltView(panel), isVisible);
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

    private void Switch(ePanel panel, Node? view, bool isVisible)
    {
        if (isVisible && !KeepsSelection(panel))
        {
            CameraHub.Current?.DeselectBuildings();
        }

        if (panel == ePanel.BUILDING_STATS && !isVisible)
        {
            view?.GetInTree<PanelBuildingStats>(includeInactive: true)?.OnClosePanel();
            return;
        }

        view?.Active = isVisible;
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

    private Node? BuiltView(ePanel panel) => _panels.GetValueOrDefault(panel);

    private Node? Build(ePanel panel)
    {
        if (!_unbuilt.Remove(panel, out var unbuilt))
        {
            return null;
        }

        var view = unbuilt.Build().Hidden();
        unbuilt.Place.Add(view);
        AddPanel(panel, view, unbuilt.IsModal);
        return view;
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

    private sealed record UnbuiltPanel(Node Place, Func<Node> Build, bool IsModal);
}
