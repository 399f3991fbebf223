/*
 * Builds both players of a local battle as it starts, and does nothing in a networked one. A
 * campaign stage's castle health and dragon level go into the shared PVPDataTransfer first,
 * because the CPU's setup reads its castle health from there. The two players are then spawned,
 * set up and seated in the match together.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>Stands in for the room in a local battle, by making both players. It starts before the match, which reads the campaign's level.</summary>
public sealed class NetworkEmulation : Component
{
    protected override void OnStart()
    {
        if (!PVPGameManager.m_bLocalGame)
        {
            return;
        }

        var (match, record) = (PVPGameManager.Instance, PVPDataTransfer.Instance);
        // A daily battle ignores the campaign, and without a stage the record keeps the CPU values
        // it already has.
        var stage = match.IsDailyBattle ? null : BattlePreferences.Campaign;
        if (stage is not null)
        {
            (record.m_CPUCastleHP, record.m_CPUCurrentDragonLevel) = (stage.m_castleHP, stage.m_dragonLevel);
        }

        // The whole random name is the fallback, used when there is no skin or no dragon is found
        // for it.
        var cpuName = NameOfDragon(match.IsDailyBattle ? DailyBattleManager.m_dailyDragonIndex : stage?.m_dragonSkinIdx)
            ?? PreHelpers.GetRandomVerb() + PreHelpers.GetRandomNoun() + Chance.Between(0, 999);
        // LocalTestSetup tells player from CPU by comparing x with Lane.Middle, so the first must
        // stand below it and the second must not.
        var (player, cpu) = (Create("LocalTestPlayer0", 20f), Create("LocalTestPlayer1", 108f));
        player.LocalTestSetup(BattlePreferences.PlayerName, PlayerController.LocalPlayerId, record.m_Might, record.m_CastleHP, record.m_Trophies);
        cpu.LocalTestSetup(cpuName, PlayerController.CpuPlayerId, record.m_CPUMight, record.m_CPUCastleHP, record.m_CPUTrophies);
        match.Seat(player, cpu);
    }

    private static string? NameOfDragon(int? skin) =>
        skin is { } id && DragonSkinManager.GetDragonSkin(id) is { } dragon ? TextManager.GetText(dragon._name) : null;

    private static PlayerController Create(string name, float x) => Content.Load<Template>(PlayerController.TemplatePath)
        .Spawn(new Vector3(x, 0f, Lane.Middle), Quaternion.Identity).Named(name).Require<PlayerController>();
}
