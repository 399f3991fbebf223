/*
 * Picks a battle by the caller's wishes, lets a scripted player fight it and brings the game back
 * to the base through the result panels. FightOne returns which battle it was and whether the
 * local player won.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

/// <summary>The battles that the hub offers a player every day, fought by a <see cref="ScriptedPlayer"/> and taken home through the result panels.</summary>
public static class Campaigning
{
    /// <summary>
    /// The limit holds for each of the two waits in FightOne, so a battle broken by a conversation
    /// may take up to 840 seconds.
    /// </summary>
    private const float LongestBattle = 420f;

    extension(Playthrough game)
    {
        /// <summary>The day's challenge, the campaign's next level or the arena.</summary>
        public (string What, bool Won) FightOne(int seed, bool daily, bool preferCampaign)
        {
            string what;
            if (daily)
            {
                what = "the daily battle";
                game.StartDailyBattle();
            }
            else if (preferCampaign && Stats.Instance.m_campaignLevel < CampaignManager.m_campaignLevels.Count)
            {
                // The level counts from 0 and the text from 1, so level 4 is told as stage 5.
                what = $"campaign stage {Stats.Instance.m_campaignLevel + 1}";
                game.StartCampaignBattle();
                game.HearConversation();
            }
            else
            {
                what = "an arena battle";
                game.StartArenaBattle();
            }

            var match = PVPGameManager.Instance;
            ScriptedPlayer.Start(seed);
            // A conversation can come up before there is a winner, and the battle may need it
            // heard out to go on, so either one ends this wait.
            game.WaitUntil(() => match.WonPlayerID is not null || CampaignCharacterManager.Current is { IsTalking: true }, seconds: LongestBattle, what: $"the end of {what}");
            game.Wait(3f);
            if (CampaignCharacterManager.Current is { IsTalking: true })
            {
                game.HearConversation();
            }

            // Returns at once when the winner was already known above.
            game.WaitUntil(() => match.WonPlayerID is not null, seconds: LongestBattle, what: $"the end of {what}");
            var won = match.WonPlayerID == PlayerController.LocalPlayerId;
            game.WaitForResult(won ? Results.Victory : Results.Defeat);
            // The chest is not offered after every battle, so its absence is no failure.
            if (game.Shows("OpenChest"))
            {
                game.Click("OpenChest");
                game.Wait(2f);
            }

            game.ReturnHome();
            return (what, won);
        }
    }
}
