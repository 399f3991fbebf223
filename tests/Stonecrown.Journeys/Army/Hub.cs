using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Journeys;

/// <summary>Sets out from the kingdom as a player does, through the battle hub.</summary>
public static class Hub
{
    public const string BattleScene = "PVP_Game";

    extension(Playthrough game)
    {
        /// <param name="tab">"HUB_ARENA", "HUB_CAMPAIGN", "HUB_DAILY" or "HUB_UNITS".</param>
        public void OpenHub(string? tab = null)
        {
            if (!game.Shows("Hub"))
            {
                game.Click(GuiManager.Instance.BattleButton);
            }

            if (tab is not null)
            {
                game.Click("Tabs/" + tab);
            }
        }

        /// <summary>Searches until the CPU steps in. The arena opens at level 2.</summary>
        public void StartArenaBattle()
        {
            game.OpenHub("HUB_ARENA");
            game.Click("ArenaPage/HUB_FIGHT");
            game.WaitForScene(BattleScene);
        }

        /// <summary>The battle then waits for <c>HearConversation</c>.</summary>
        public void StartCampaignBattle()
        {
            game.OpenHub("HUB_CAMPAIGN");
            game.Click("HUB_START_CAMPAIGN");
            game.WaitForScene(BattleScene);
            game.CheckCampaignField();
        }

        /// <summary>Each stage is fought on the island of its region, with its own landmark behind the lane.</summary>
        private void CheckCampaignField()
        {
            var match = PVPGameManager.Instance;
            var stage = BattlePreferences.CampaignLevelIndex;
            var (island, landmark) = match.m_campaignFields[stage];
            game.WaitUntil(() => match.m_battleIslandParent.Children.Count > 0, seconds: 5f, what: "the battlefield");
            var field = match.m_battleIslandParent.Children[0];
            Assert.Equal(match.m_battleIslands[island].Name + "(Clone)", field.Name);
            Assert.NotNull(field.Descendant(landmark.Name + "(Clone)"));
        }

        /// <summary>Picks the first units on offer, if the day asks for any.</summary>
        public void StartDailyBattle()
        {
            game.OpenHub("HUB_DAILY");
            game.Click("StartDaily");
            if (game.Shows("DailyPicker"))
            {
                for (var unit = 0; !game.Sees("All Units Selected!"); unit++)
                {
                    game.Click($"Pick{unit}");
                }

                game.Click("DailyPicker/HUB_FIGHT");
            }

            game.WaitForScene(BattleScene);
        }

        public void StartRaid()
        {
            game.OpenHub("HUB_ARENA");
            game.Click("HUB_START_RAID");
            game.WaitForScene("RaidPreview");
        }

        /// <summary>Clicks through whatever the officer and the dragon still have to say.</summary>
        public void HearConversation()
        {
            for (var clicks = 0; CampaignCharacterManager.Instance.IsTalking; clicks++)
            {
                Assert.True(clicks < 40, "The conversation never ends.");
                game.Click("NextLine");
            }
        }
    }
}
