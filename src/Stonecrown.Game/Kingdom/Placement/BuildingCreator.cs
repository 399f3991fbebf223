using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>Puts objects on the islands: buys them, carries them on the moving pad, and moves or removes those that stand.</summary>
public sealed partial class BuildingCreator : Component, ISingleton
{
    private static readonly PerGame<Action<Node, int>?> Added = new();
    private static readonly PerGame<Action<Node, int>?> Removed = new();

    private eBuilding _currentSelection;

    /// <summary>A new object has been made for the given island.</summary>
    public static event Action<Node, int>? AddBuildingEvent
    {
        add => Added.Value += value;
        remove => Added.Value -= value;
    }

    /// <summary>An object of the given island is about to be destroyed.</summary>
    public static event Action<Node, int>? RemoveBuildingEvent
    {
        add => Removed.Value += value;
        remove => Removed.Value -= value;
    }

    public required Node MovingPad { get; init; }

    public required Node GroupBuildings { get; init; }

    public required Template ConstructionPrefab { get; init; }

    public required SoundSource m_AudioSource { get; init; }

    public Sound? m_AudioBuildingPlaced { get; init; }

    public int _buildingIndex { get; set; } = -1;

    /// <summary>The object that is on the pad or selected, or was so last.</summary>
    public Node? _selectedBuilding { get; private set; }

    /// <summary>A standing building is selected.</summary>
    public bool IsReselect { get; private set; }

    /// <summary>A new object is on the pad, paid for but not yet a site.</summary>
    public bool IsPlacing { get; private set; }

    /// <summary>The object on the pad replaces one that is being upgraded or harvested.</summary>
    public bool bIsUpgrade { get; private set; }

    public int UpgradeLevel { get; private set; }

    /// <summary>The kingdom's one ruin is the old training ground, and the stats pad names it so.</summary>
    public bool IsRubbleOnBoarding => _currentSelection == eBuilding.RubbleLarge;

    /// <summary>Unless it is zero, every new object goes exactly here.</summary>
    public Vector3 buildingSpawnLocation { get; set; }

    private static Stats Player => Stats.Instance;

    private BuildingSelector Held => _selectedBuilding!.Require<BuildingSelector>();

    private BuildingCollider HeldCollider => _selectedBuilding!.GetInTree<BuildingCollider>(includeInactive: true)!;

    /// <summary>The time that a level takes, with the island bonus.</summary>
    public static int BuildSeconds(BuildingData row, int level) => (int)((IslandBonusManager.Current?.BuildTimeBonus ?? 1f) * row.Time[level]);

    public bool IsMovingPadActive() => MovingPad.Active;

    public BuildingData? GetSelectedBuildingTypeInfo() => BuildingDataManager.GetBuildingData(_currentSelection);

    public Node? GetSelectedBuilding() => _selectedBuilding.Alive();

    /// <summary>Confirms the spot if it is free. A replacement is always confirmed: it is paid for, and its forerunner is parked.</summary>
    public void OK()
    {
        if (!IsPlacing && !IsReselect)
        {
            Log.Info("_selectedBuilding shouldn't be NULL");
        }
        else if (!bIsUpgrade && HeldCollider.IsColliding())
        {
            // The pad stays, and so does the camera's hold on it, so that a tap away can still call the placement off.
            Relay.Instance.pauseMovement = false;
            return;
        }
        else
        {
            PlaceObject();
        }

        ReleaseCamera();
    }

    /// <summary>Calls off a purchase with a refund, or pulls down the selected building without one.</summary>
    public void Cancel()
    {
        if (bIsUpgrade)
        {
            OK();
        }
        else if (IsPlacing || IsReselect)
        {
            CancelObject();
            Relay.Instance.DelayInput();
            ReleaseCamera();
        }
    }

    /// <summary>The player tapped somewhere else.</summary>
    public void OKCheck()
    {
        if (!IsReselect)
        {
            OnBoardingManager.Current?.m_bWaitForBuildingPlacement = false;
            Cancel();
        }
        else if (BuildingSelectManager.Current is { m_OKactive: false })
        {
            ResetPositionAndCancel();
        }
        else
        {
            OK();
        }
    }

    private static void ReleaseCamera()
    {
        Relay.Instance.pauseMovement = false;
        CameraHub.Current?.OnBuildingReleased();
    }

    private void PlaceObject()
    {
        Relay.Instance.DelayInput();
        if (IsReselect)
        {
            PutDown();
        }
        else
        {
            m_AudioSource.PlayOnce(m_AudioBuildingPlaced, 0.3f);
            StartSite(skipTimer: false, Player.CurrentIslandId);
            if (_currentSelection <= eBuilding.MagesGuild)
            {
                After(0.5f, () => AIManager.Current?.AddAICharacter());
            }
        }

        LetGo();
    }

    private void CancelObject()
    {
        if (IsReselect)
        {
            DeactivateStatsPad();
        }
        else
        {
            RefundPurchase();
        }

        Player.MaxPopulationNo -= GetSelectedBuildingTypeInfo()!.PopBonus;
        DestroyHeld(Player.CurrentIslandId);
        LetGo();
        AIManager.Current?.StartRefresh();
    }

    private void DestroyHeld(int island)
    {
        Removed.Value?.Invoke(_selectedBuilding!, island);
        _selectedBuilding!.Hidden().Destroy();
    }

    private void AttachToPad(Vector3 spot)
    {
        MovingPad.Position = spot;
        MovingPad.Active = true;
        MovingPad.Require<DragObject>().FitTo(2 * BuildingPathNodes.GetAdjustedBuildingSize(_currentSelection));
        _selectedBuilding!.SetParent(MovingPad);
        _selectedBuilding.LocalPosition = Vector3.Zero;
    }

    private void LetGo()
    {
        MovingPad.Active = IsReselect = IsPlacing = bIsUpgrade = Relay.Instance.pauseInput = false;
        Replaced = null;
        GuiManager.Instance.HidePanelBuildingSelect();
        Player.bRefreshBuildingsList = Player.bRefreshAIPaths = true;
    }

    private Node GroupOfHeld() => GroupBuildings.Children[BuildingManager.GroupOf(_currentSelection)];
}
