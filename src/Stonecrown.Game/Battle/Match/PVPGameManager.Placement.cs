/*
 * Keeps placed units inside the ground they may use, prices cards and starts their drag. The
 * clamps change X and Z alone and keep the height, and those that depend on the local player
 * return the position unchanged when there is no match or player. OnUnitCreate hands an accepted
 * card to BattleUnitCreator and then starts the drag in the hand.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    public static Vector3 ClampUnitPositionToMap(Vector3 pos) => Clamp(pos, Lane.WholeMap);

    public static Vector3 ClampUnitPositionToPlayerArea(Vector3 pos) =>
        PVPGameManager.Current?.GetLocalNetworkPlayer(true) is { } player ? Clamp(pos, Lane.PlacementArea(player.onLeftSide)) : pos;

    public static Vector3 ClampUnitOnBoarding(Vector3 pos) => ClampUnitPositionToPlayerArea(pos);

    public static Vector3 ClampUnitPositionToMapExcludingEnemyWall(Vector3 pos) =>
        PVPGameManager.Current?.GetLocalNetworkPlayer(true) is null ? pos : ClampUnitPositionToMap(pos);

    /// <summary>Keeps the tutorial's dragon attack just ahead of the enemy's tower.</summary>
    public static Vector3 ClampUnitPositionToEnemySiegeTower(Vector3 pos)
    {
        if (PVPGameManager.Current is not { } match || match.GetLocalNetworkPlayer(true) is not { } player)
        {
            return pos;
        }

        var tower = match.m_ActiveBattleUnits.Find(
            unit => !unit.IsDestroyed && unit.m_BattleUnitType == eBattleUnit.SiegeTower && unit.m_PlayerID != player.curPlayerControllerId);
        // With a tower standing at X 100, Z 64, the area runs from X 92 to 96 and Z 61 to 67.
        // Without one, Lane.Between(26, 102) is used instead.
        return Clamp(pos, tower?.Node.Position is { } at ? new Rect(at.X - 8f, at.Z - 3f, 4f, 6f) : Lane.Between(26f, 102f));
    }

    /// <summary>What a card costs a side once its totems are counted. Nothing becomes free.</summary>
    public int ReturnTotemPlacementAmount(eBattleUnit type, float defaultAmount, bool localPlayer)
    {
        // These types, and every type while there is no local player, keep their price with only
        // the fraction cut off, so the minimum of 1 below doesn't reach them.
        if (GetLocalNetworkPlayer(true) is null || type is > eBattleUnit.PoisonSpell or eBattleUnit.ManaBomb or eBattleUnit.DragonAttack)
        {
            return (int)defaultAmount;
        }

        var side = GetLocalNetworkPlayer(localPlayer);
        // A missing side counts as no discount. A cost of 5 less 2 gives 3, while 3 less 4 would
        // be -1 and becomes 1.
        var discount = (type.IsSpell() ? side?.reduceAmountSpell : side?.reduceAmountUnit) ?? 0;
        return (int)MathF.Max(defaultAmount - discount, 1f);
    }

    /// <summary>A card is dragged out of the hand. False when no unit may be placed now, which leaves the hand as it was.</summary>
    public bool OnUnitCreate(eBattleUnit unitType, int scrollIdx)
    {
        if (!m_bPlacementValid || PVPInputManager.Current is { pauseInput: true } || BattleUnitCreator.Current is not { } creator)
        {
            return false;
        }

        creator.ScrollIdx = scrollIdx;
        creator.OnBuild(unitType, PVPDataTransfer.Instance.m_CurBattleUnitUpgradeLevel[BattleUnitDataManager.GetBattleUnitIndex(unitType)]);
        BeginCardDrag(scrollIdx);
        return true;
    }

    private static Vector3 Clamp(Vector3 pos, Rect area) => Vector2.Clamp(pos.XZ, area.Min, area.Max).AtHeight(pos.Y);
}
