using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Journeys;

/// <summary>
/// A plain player with the real hand and allowance: it picks any card, waits until it can pay, and puts troops in its own area and spells
/// on some unit of the fitting side. It neither counters nor uses its dragon.
/// </summary>
public sealed class ScriptedPlayer(int seed) : Component
{
    private const float ThinkingSeconds = 0.5f;

    private readonly Dice _dice = new(seed);
    private int _slot;

    /// <summary>Plays for the local player until the scene ends.</summary>
    public static ScriptedPlayer Start(int seed) => Scene.Add(new Node("ScriptedPlayer")).Add(new ScriptedPlayer(seed));

    protected override void OnStart() => Run(Play());

    private IEnumerator<Wait> Play()
    {
        while (true)
        {
            yield return Wait.Seconds(ThinkingSeconds);
            if (PVPGameManager.Instance.m_bPlacementValid && Cards.IsReady(Cards.Hand[_slot]))
            {
                PlayCard(Cards.Kinds[_slot], PVPGameManager.Instance.GetLocalNetworkPlayer(true)!);
                _slot = _dice.Between(0, Cards.Hand.Count);
            }
        }
    }

    private void PlayCard(eBattleUnit kind, PlayerController side)
    {
        if (PlaceFor(kind, side) is { } place)
        {
            var army = PVPBattleUnitsManager.Instance;
            side.SpawnBattleUnitFromServer(BattleUnitDataManager.GetBattleUnitData(kind)!, place, army.GetBattleUnitUpgradeLevel(kind), PVPGameManager.DrawSpawnSeed());
            BattleUnitScrollListManager.Instance.AddToScrollList(_slot);
            army.UseBattleUnit(kind);
        }
    }

    private Vector3? PlaceFor(eBattleUnit kind, PlayerController side)
    {
        if (!kind.IsSpell() && kind != eBattleUnit.ManaBomb)
        {
            var area = Lane.PlacementArea(side.onLeftSide).Grown(-8f);
            return new Vector3(_dice.Between(area.X, area.Right), 0f, _dice.Between(area.Y, area.Top));
        }

        var isBoost = kind is eBattleUnit.DragonPowerSpeedBoost or eBattleUnit.DragonPowerStrengthBoost or eBattleUnit.DragonPowerInvincible;
        var targets = Scene.All<BattleUnitBehaviourBase>().FindAll(unit => !unit.IsDragonPower() && unit.m_PlayerID == side.curPlayerControllerId == isBoost);
        return targets.Count > 0 ? PVPGameManager.ClampUnitPositionToMap(_dice.Pick(targets).Node.Position.WithY(0f)) : null;
    }
}
