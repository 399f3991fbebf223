/*
 * Compares the settings for the CPU and the castles with the limits in the battle rules, and
 * returns a sentence for each deck, difficulty or level that breaks one.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Workbench.Checks;

/// <summary>The CPU must have a whole deck that it can pay for, and every wall must fall to a surrender.</summary>
internal sealed class CpuCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        // The highest allowance that any valid unit asks in any of its entries; a CPU whose
        // allowance is smaller could never save up for that unit.
        var dearest = BattleUnitDataManager.Rows.Take(BattleUnitInfo.ValidUnitTypes.Length).Max(row => row.PlacementAllowance.Max());
        // A deck must have exactly the CPU's deck size, and each number in it must be a card's
        // row. A castle whose strength equals the surrender damage is reported as well, so it has
        // to be strictly weaker.
        return
        [
            .. from deck in SettingsManager.GetLines("PVP_DECKS")
               where PreHelpers.ToIntArray(deck, 0, 0) is not { Length: PVPDataTransfer.CpuDeckSize } rows || !rows.All(BattleUnitInfo.IsCardRow)
               select $"the CPU's deck {deck} is not six cards",
            .. from difficulty in Enum.GetValues<eCpuDifficulty>()
               where CpuSettings.For(difficulty).AllowanceSize < dearest
               select $"the {difficulty} CPU would wait for ever to pay {dearest}",
            .. from level in Enumerable.Range(1, Stats.TopKingdomLevel)
               where SettingsManager.GetInt("CASTLESTRENGTH_" + level) >= PVPGameManager.SurrenderDamage
               select $"the castle of level {level} outlasts a surrender",
        ];
    }
}
