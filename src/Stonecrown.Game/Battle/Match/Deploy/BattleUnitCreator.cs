using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Match.Deploy;

/// <summary>Holds the ghost of a dragged card, and on the drop either deploys the unit or gives the card back.</summary>
public sealed class BattleUnitCreator : Component, ISingleton
{
    /// <summary>Cards played before the fight only arrive with its first tick. Until then their likenesses keep their places.</summary>
    private readonly List<Node> _standIns = [];

    /// <summary>The hand's slot that the card came from, or -1.</summary>
    public int ScrollIdx { get; set; } = -1;

    public PVPDragObject MovingPad { get; set; } = null!;

    /// <summary>Marks the player's end of the lane, where troops may stand. Its origin is the area's centre.</summary>
    public Node _deploymentIndicator { get; set; } = null!;

    /// <summary>Marks the whole lane, for what is thrown.</summary>
    public Node _deploymentIndicator2 { get; set; } = null!;

    /// <summary>The ghost; null between placements.</summary>
    public BattleUnitSelector? _selectedBattleUnit { get; private set; }

    private static PlayerController? Player => PVPGameManager.Instance.GetLocalNetworkPlayer(true);

    private static bool SpawnsWait =>
        PVPGameManager.Instance is { m_GameState: PVPGameManager.ePVPGameState.UnitPlacement, SpawnsOnStillField: false };

    public void OnBuild(eBattleUnit type, int upgradeLevel)
    {
        if (BattleUnitManager.Instance.GetGhost(type) is not { } template)
        {
            return;
        }

        PVPCameraHub.Current?.OnBattleUnitCreated();
        PVPInputManager.Instance.pauseInput = true;
        MovingPad.Node.Active = true;

        var ghost = _selectedBattleUnit = template.Spawn(MovingPad.Node).Require<BattleUnitSelector>();
        var onLeftSide = Player?.onLeftSide ?? true;
        ghost.Node.Rotation = Quaternion.FromYaw(ghost.PlacementRotation + (onLeftSide ? 0f : 180f));
        ghost.SetFXScale(2f * MathF.Sqrt(BattleUnitDataManager.GetBattleUnitData(type)!.DragonPowerRadiusSqr[upgradeLevel]));

        _deploymentIndicator.Position = Lane.PlacementArea(onLeftSide).Centre.AtHeight(0f);
        if (ShowsAllowedArea(type))
        {
            // Poison and the mana bomb may land anywhere on the lane, so the player's half alone would show them a wrong area.
            (ghost.Collider._bOnlyAllowInPlayerArea ? _deploymentIndicator : _deploymentIndicator2).Active = true;
        }
    }

    /// <summary>The dragon's breath and powers show only their own ring of effect, not an area to drop them in.</summary>
    public static bool ShowsAllowedArea(eBattleUnit type) =>
        SceneTags.GetBattleUnitTag(type) is var tag && tag != "DragonAttack" && !tag.StartsWith("DragonPower", StringComparison.Ordinal);

    /// <summary>Ends the placement, by a drop or a tap.</summary>
    /// <returns>Whether the unit was deployed and paid for.</returns>
    public bool OK()
    {
        var placed = _selectedBattleUnit is { } ghost && PVPGameManager.Instance.m_bPlacementValid && ghost.Collider.IsPlaceable
            && PlaceObject(ghost);
        Cancel();
        return placed;
    }

    /// <summary>Puts the ghost away and the card back.</summary>
    public void Cancel()
    {
        if (_selectedBattleUnit is { } ghost)
        {
            _selectedBattleUnit = null;
            ghost.Node.Destroy();
            PVPInputManager.Instance.pauseInput = false;
            PVPCameraHub.Current?.OnBattleUnitReleased();
        }

        MovingPad.Node.Active = _deploymentIndicator.Active = _deploymentIndicator2.Active = false;
        BattleUnitScrollListManager.Current?.UpdateIndex(-1, false);
    }

    protected override void OnEnable() => PVPDragObject.MovingPadEvent += OnMovingPadEvent;

    protected override void OnDisable() => PVPDragObject.MovingPadEvent -= OnMovingPadEvent;

    protected override void OnFrame()
    {
        if (_standIns.Count > 0 && !SpawnsWait)
        {
            _standIns.ForEach(standIn => standIn.Destroy());
            _standIns.Clear();
        }

        // The battle may end while a card is in the air.
        if (_selectedBattleUnit is not null && !PVPGameManager.Instance.m_bPlacementValid)
        {
            Cancel();
        }
    }

    private void OnMovingPadEvent(bool isActive)
    {
        if (isActive)
        {
            return;
        }

        if (Input.Press is { Phase: TouchPhase.Cancelled })
        {
            Cancel();
        }
        else
        {
            OK();
        }
    }

    private bool PlaceObject(BattleUnitSelector ghost)
    {
        var (type, position) = (ghost.BattleUnitType, ghost.Node.Position);
        if (Player is not { } player)
        {
            return false;
        }

        if (ScrollIdx != -1)
        {
            BattleUnitScrollListManager.Instance.AddToScrollList(ScrollIdx);
        }

        var level = PVPDataTransfer.Instance.m_CurBattleUnitUpgradeLevel[BattleUnitDataManager.GetBattleUnitIndex(type)];
        player.SpawnBattleUnitFromServer(BattleUnitDataManager.GetBattleUnitData(type)!, position, level, PVPGameManager.DrawSpawnSeed());
        PVPBattleUnitsManager.Instance.UseBattleUnit(type);
        if (type == eBattleUnit.DragonAttack)
        {
            SpecialAttackController.Instance.AddToSpecialAttack(-100f, setToZero: false);
        }

        if (SpawnsWait)
        {
            _standIns.Add(ghost.LeaveLikeness());
        }

        return true;
    }
}
