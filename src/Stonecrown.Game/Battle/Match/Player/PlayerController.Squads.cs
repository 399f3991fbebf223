/*
 * Turns a played card into a squad on the field. A local battle queues the spawn event at once; a
 * networked one sends the card's row index to the master, where NetCmdSpawnBattleUnitFromServer
 * checks the request before queueing the event. ApplySpawnBattleUnit then sets the figures out in
 * a grid around the position and gives each an equal share of the squad's cost and might.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Player;

public sealed partial class PlayerController
{
    /// <summary>
    /// Figure i gets randomSeed + 157 * i, so a squad seeded with 1000 hands out 1000, 1157, 1314
    /// and so on.
    /// </summary>
    private const int SeedsBetweenFigures = 157;

    /// <summary>Asks for a card to be played. Its squad appears at the next tick that runs the units.</summary>
    public void SpawnBattleUnitFromServer(BattleUnitData row, Vector3 position, int upgradeLevel, int randomSeed)
    {
        BattleUnitPlacedTracker.Current?.UpdatePlacedCountNetwork(row.Type, curPlayerControllerId);
        if (PVPGameManager.m_bLocalGame)
        {
            Match.AddSpawnBattleUnitEvent(row, position, upgradeLevel, randomSeed, curPlayerControllerId);
        }
        else
        {
            var rowIndex = BattleUnitDataManager.TypeToIndex(row.Type);
            Link.Call(nameof(NetCmdSpawnBattleUnitFromServer), CallTarget.Master, rowIndex, position, upgradeLevel, randomSeed);
        }
    }

    [RemoteCall(Callers.Owner)]
    public void NetCmdSpawnBattleUnitFromServer(int rowIndex, Vector3 position, int upgradeLevel, int randomSeed)
    {
        // The level is checked because ApplySpawnBattleUnit uses it as an index into the row's
        // arrays. A null row fails the pattern before MayPlace needs its type.
        if (Match.m_bPlacementValid && upgradeLevel is >= 0 and < BattleUnitData.Levels
            && BattleUnitDataManager.GetBattleUnitData(rowIndex) is { } row && MayPlace(row.Type, position))
        {
            // MayPlace looks at x and z alone, so the height in the request is replaced by 0.
            Match.AddSpawnBattleUnitEvent(row, position.WithY(0f), upgradeLevel, randomSeed, curPlayerControllerId);
        }
        else
        {
            Log.Warning($"Dropped a spawn of row {rowIndex}, level {upgradeLevel} at {position} from player {curPlayerControllerId}.");
        }
    }

    /// <summary>Forms a squad. Places and seeds follow from the event alone, so a replay forms the same one.</summary>
    public void ApplySpawnBattleUnit(BattleUnitData row, Vector3 position, int upgradeLevel, int randomSeed)
    {
        if (BattleUnitManager.Instance.GetPrefab(row.SpawnPrefab) is not { } template)
        {
            return;
        }

        var (ranks, files, spacing) = (row.SpawnQuantityX, row.SpawnQuantityZ, row.SpawnSpacing);
        var figures = ranks * files;
        var cost = Match.ReturnTotemPlacementAmount(row.Type, row.PlacementAllowance[upgradeLevel], localPlayer: true);
        for (var i = 0; i < figures; i++)
        {
            var (rank, file) = Math.DivRem(i, files);
            // Centres the grid on the position. With 2 ranks, 3 files and a spacing of 2, figure 5
            // is rank 1, file 2 and stands at +1 in x and +2 in z.
            var unit = CreateFigure(template, position + new Vector3(rank - (ranks - 1) * 0.5f, 0f, file - (files - 1) * 0.5f) * spacing);
            unit.m_CurUpgradeLevel = upgradeLevel;
            unit.Init();
            // The cast comes before the division to keep fractions: a cost of 10 over 4 figures is
            // 2.5 each.
            unit.m_PlacementAllowance = (float)cost / figures;
            unit.m_Might = (float)row.Might[upgradeLevel] / figures;
            unit.SetFacingRight(onLeftSide);
            unit.m_PlayerID = curPlayerControllerId;
            unit.SetRandomSeed(randomSeed + SeedsBetweenFigures * i);
        }

        Match.SetUnitListDirty();
        if (!Match.IsBattleReplay)
        {
            Match.ShowPlacementLabel(this, row, position, upgradeLevel);
        }
    }

    /// <summary>
    /// Spells, mana bombs and dragon attacks may land anywhere on the map; other kinds must be
    /// listed as valid and lie on their own side. At x 60, z 50 the left side may cast a spell (22
    /// to 106) but not place troops (26 to 54).
    /// </summary>
    private bool MayPlace(eBattleUnit kind, Vector3 position) =>
        kind.IsSpell() || kind is eBattleUnit.ManaBomb or eBattleUnit.DragonAttack
            ? Lane.WholeMap.Contains(position.XZ)
            : BattleUnitInfo.ValidUnitTypes.Contains(kind) && Lane.PlacementArea(onLeftSide).Contains(position.XZ);

    private BattleUnitBehaviourBase CreateFigure(Template template, Vector3 position)
    {
        var rotation = Quaternion.FromYaw(onLeftSide ? 90f : -90f);
        var figure = PVPGameManager.m_bLocalGame
            ? template.Spawn(position, rotation)
            : Network.Spawn(BattleUnitManager.Folder + template.Name, position, rotation);
        figure.SetParent(Match.m_GroupBattleUnits, keepWorldPlacement: false);
        return figure.Require<BattleUnitBehaviourBase>();
    }
}
