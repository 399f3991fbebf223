/*
 * On start, finds the TransData record and the StatsBattle tally in the scene and passes the party
 * from one to the other; if either is missing, nothing is changed.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.KitBattle;

namespace Stonecrown.Game.Kit.MapLoader;

/// <summary>Gives the battle's tally the party that the carry-over record brought.</summary>
public sealed class LoadTransData : Component
{
    private TransData? transData;
    private StatsBattle? statsBattle;

    public void LoadMultiplayerMap()
    {
        if (transData is null || statsBattle is null)
        {
            return;
        }

        statsBattle.availableUnits = transData.BattleUnits;
        // Called after the units are assigned, so that it works with the new party.
        statsBattle.UpdateUnitsNo();
    }

    protected override void OnStart()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        transData = Scene.Find("TransData")?.Get<TransData>();
        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        LoadMultiplayerMap();
    }
}
