using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>The pickup of a networked battle.</summary>
    public Template? m_pfbBattleUnitDrop { get; set; }

    /// <summary>Hands the ghost to the pointer and marks the card's slot in the hand.</summary>
    public void BeginCardDrag(int scrollIdx)
    {
        if (BattleUnitCreator.Instance is { _selectedBattleUnit: not null } creator)
        {
            creator.MovingPad.SetDragActive();
            BattleUnitScrollListManager.Instance.UpdateIndex(scrollIdx, true);
        }
    }

    /// <summary>Only the killer sees the pickup, and only while the battle lasts. It is worth what its template says, whatever value was sent.</summary>
    public void SpawnBattleUnitPickup(int playerID, Vector3 spawnPos, int value)
    {
        if (!IsLocalPlayer(playerID) && WonPlayerID is null)
        {
            m_pfbBattleUnitDrop?.Spawn(spawnPos, Quaternion.Identity);
        }
    }

    public void OnPowerUpPressed()
    {
        SpecialAttackController.Instance.ResetSpecialAttack();
        PVPDataTransfer.Instance.UpdateDragonPowerUses();
    }

    /// <summary>A log may hold this event, but it changes nothing: powers act as placed units.</summary>
    public void ApplyDeployDragonPower(int playerID, int powerUp, int dragonSkin, Vector3 spawnPos, float radius)
    {
    }

    public void ApplyEndDragonPower(ePowerUps powerUp, int affectedPlayerID)
    {
        if (IsBattleReplay)
        {
            return;
        }

        if (m_bLocalGame)
        {
            NetRpcPowerUpDeactivated(affectedPlayerID);
        }
        else
        {
            Broadcast(nameof(NetRpcPowerUpDeactivated), affectedPlayerID);
        }
    }

    [RemoteCall]
    public void NetRpcPowerUpDeactivated(int playerID)
    {
        if (!IsLocalPlayer(playerID))
        {
            m_RightPlayerPowerupUsed?.Active = false;
        }
    }
}
