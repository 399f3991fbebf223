/*
 * Checks what a kept battle result adds to a kingdom's standing when it is paid. The test fills in
 * the hand-off JSON that PVPDataTransfer produces, reads it back with KeptResult.Read and pays it
 * into a kingdom whose numbers it knows.
 */
using System.Text.Json.Nodes;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Testing;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Tests;

public sealed class KeptResultTests
{
    /// <summary>A won campaign stage moves the campaign on to the stage after it, never back; nothing else that is kept moves it.</summary>
    [Theory]
    [InlineData("Campaign", 1, 3, 2, 4)]
    [InlineData("Campaign", 1, 3, 6, 6)]
    [InlineData("Campaign", 0, 3, 2, 2)]
    [InlineData("Arena", 1, -1, 2, 2)]
    public void AKeptResultIsPaidWithTheCampaignsStage(string kind, int outcome, int stage, int progress, int paidProgress)
    {
        using var world = new TestWorld(Scenes.GameContent.Catalogue);
        var handOff = JsonNode.Parse(new PVPDataTransfer().GetJSON())!;
        var data = handOff["StatsData"]!;
        (data["ResultId"], data["ResultOutcome"], data["ResultKind"], data["ResultStage"]) = ("a1", outcome, kind, stage);
        (data["BattleWon"], data["BattleLost"], data["ManaAward"], data["TrophyCount"]) = (outcome, 1 - outcome, 2, $"{5 * outcome},0,0");
        var kept = KeptResult.Read(handOff.ToJsonString(), save: null)!;

        string[] members = ["TrophyCount", "Experience", "BattlesWon", "BattlesFought", "Stone", "Gold", "Mana", "CurrentStars"];
        // The members all start at 10, so whatever was paid shows as the difference from 10.
        var standing = new SortedDictionary<string, int>(members.ToDictionary(member => member, _ => 10)) { ["CampaignProgress"] = progress };
        var paid = kept.PaidInto(new Kingdom(DateTime.Now, [], [], [], standing)).Standing;
        // Winning stage 3 lifts progress 2 to 4 but leaves 6 alone. Trophies go from 10 to 15 on a
        // win and stay at 10 otherwise, while the 2 mana are paid either way.
        Assert.Equal((paidProgress, 10 + 5 * outcome, 12), (paid["CampaignProgress"], paid["TrophyCount"], paid["Mana"]));
    }
}
