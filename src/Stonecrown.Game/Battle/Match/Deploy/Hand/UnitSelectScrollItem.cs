/*
 * Turns an upward drag on a card into one placement request to PVPGameManager. OnDragBegin clears
 * the flag that OnDrag sets once a request succeeds, so one drag starts at most one placement.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Pointer;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>Starts a placement when its card is dragged upwards.</summary>
public sealed class UnitSelectScrollItem : Component, IDragHandler
{
    /// <summary>In canvas units.</summary>
    private const float RiseToPlace = 2f;

    private bool _hasStartedPlacement;

    public eBattleUnit SpawnType { get; set; }

    /// <summary>The slot in the hand; -1 for the dragon's breath, which has none.</summary>
    public int ScrollItem { get; set; } = -1;

    /// <summary>
    /// Compares with 0.999 instead of 1, so at a cost of 5 an allowance just above 4.995 is enough.
    /// </summary>
    private bool IsPlayable => SpawnType == eBattleUnit.DragonAttack || (PVPBattleUnitsManager.Instance is var army
        && army.IsBattleUnitSelectable(SpawnType) && army.IsBattleUnitAvailable(SpawnType) > 0.999f);

    public void OnDragBegin(PointerEvent pointer)
    {
        _hasStartedPlacement = false;
        CinematicCams.Current?.StopCinimatic();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_hasStartedPlacement && pointer.Position.Y - pointer.Start.Y >= RiseToPlace * Canvas.PixelsPerUnit && IsPlayable)
        {
            // A refused request leaves the flag false, so the next drag event tries again.
            _hasStartedPlacement = PVPGameManager.Instance.OnUnitCreate(SpawnType, ScrollItem);
        }
    }
}
