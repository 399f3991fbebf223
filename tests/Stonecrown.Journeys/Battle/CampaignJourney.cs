/*
 * Wins campaign stages and a two-try daily battle, and compares the player's purse, trophies and
 * progress before and after each. WinTheStage is the shared path through a campaign battle; it
 * stops on the victory panel, so that each caller can read the rewards there before it goes home
 * or kills the game. The steps share one kingdom, so each takes its starting figures just before
 * it begins.
 */
using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class CampaignJourney() : Journey("campaign", "Win a campaign's dragon out of its chest, then wear the daily castle down in two tries.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3 });
        WinTheChestsMana(game);
        WinADragon(game);
        // Read after the campaign wins and before the first try, so that the lost try is covered
        // too: it must cost no trophies.
        var (castle, trophies) = (DailyBattleManager.m_dailyBattleHP, Stats.Instance.TrophyScore);
        game.StartDailyBattle();
        game.SkipToFight();
        game.StrikeWall(damage: 500f);
        // The castle has lost 500 but still stands when the player's own wall falls, which makes
        // this try a defeat.
        game.StrikeWall(own: true);
        game.WaitForResult(Results.Defeat);
        game.Shot("castle-stands");
        game.ReturnHome();
        game.StartDailyBattle();
        game.SkipToFight();
        // The damage carries over: the second try opens with the CPU's wall 500 short of the full
        // castle.
        Assert.Equal(castle - 500, PVPGameManager.Instance.m_Players[1]!.currentHealth);
        game.StrikeWall();
        game.WaitForResult(Results.Victory);
        game.Shot("castle-falls", settle: 4f);
        // With the castle down there is nothing left to fight again, and this win offers no
        // doubling.
        Assert.False(game.Shows("PVP_FIGHT_AGAIN") || game.Shows("PVPWON_DOUBLE"));
        game.ReturnHome();
        Assert.Equal((1, trophies + SettingsManager.GetInt("TROPHY_AWARD_DAILY")), (Stats.Instance.NumDailyBattlesWon, Stats.Instance.TrophyScore));
        DieOnTheVictoryPanel(game);
    }

    /// <summary>The victory chest's mana, which the panel shows, is in the purse at home, and stays there after a restart.</summary>
    private static void WinTheChestsMana(Playthrough game)
    {
        var mana = Stats.Instance.TargetMana;
        WinTheStage(game);
        var chest = PVPGameManager.Instance.m_Rewards[3];
        Assert.True(chest.Card.ActiveInScene);
        // The card shows the amount with a sign, so "+2" is trimmed to "2" before it is parsed.
        var won = int.Parse(chest.amount.Text.TrimStart('+', ' '), CultureInfo.InvariantCulture);
        Assert.InRange(won, 1, 3);
        game.Shot("victory-chest", settle: 1f);
        game.ReturnHome();
        Assert.Equal(mana + won, Stats.Instance.TargetMana);
        game.Restart();
        Assert.Equal(mana + won, Stats.Instance.TargetMana);
    }

    /// <summary>A stage won and the game killed on its panel: the next start pays it with a word, and the one after pays nothing.</summary>
    private static void DieOnTheVictoryPanel(Playthrough game)
    {
        var (stage, mana, trophies) = (Stats.Instance.m_campaignLevel, Stats.Instance.TargetMana, Stats.Instance.TrophyScore);
        WinTheStage(game);
        // Taken from the hand-off record while the panel is up, before the crash, since the next
        // start must pay exactly these amounts.
        var (won, chest) = (PVPDataTransfer.Instance.m_TrophyCount[0], PVPDataTransfer.Instance.m_ManaAward);
        game.RestartAfterCrash();
        game.See($"Your last battle counts: a victory, +{won} trophies, +{chest} mana");
        game.Shot("kept-result");
        var paid = (stage + 1, mana + chest, trophies + won);
        Assert.Equal(paid, (Stats.Instance.m_campaignLevel, Stats.Instance.TargetMana, Stats.Instance.TrophyScore));
        // The start after the crash has settled the battle, so a further one must leave stage,
        // mana and trophies as they are.
        game.Restart();
        Assert.Equal(paid, (Stats.Instance.m_campaignLevel, Stats.Instance.TargetMana, Stats.Instance.TrophyScore));
    }

    /// <summary>
    /// Must start in the kingdom, and ends with the victory panel open.
    /// </summary>
    private static void WinTheStage(Playthrough game)
    {
        game.StartCampaignBattle();
        game.HearConversation();
        game.SkipToFight();
        game.Shot("campaign-field", settle: 1f);
        game.StrikeWall();
        // HearConversation returns at once when nobody is talking, so the closing lines need time
        // to begin after the wall falls.
        game.Wait(3f);
        game.HearConversation();
        game.WaitForResult(Results.Victory);
    }

    private static void WinADragon(Playthrough game)
    {
        CampaignManager.Init();
        // Finds the first stage that gives a dragon and jumps straight to it by setting the
        // campaign level, whatever stage was reached before. First throws if no stage gives one.
        var (stage, level) = CampaignManager.m_campaignLevels.Index().First(level => level.Item.m_rewardsDragonSkin);
        Stats.Instance.m_campaignLevel = stage;
        WinTheStage(game);
        game.Click("OpenChest");
        game.See(DragonSkinManager.NameOf(level.m_dragonSkinIdx));
        game.Shot("dragon-won", settle: 1f);
        game.ReturnHome();
        // The stage counts as won, and the new dragon stands at level 1 with the egg counted in.
        Assert.Equal((stage + 1, 1), (Stats.Instance.m_campaignLevel, DragonSkinManager.GetDragonSkin(level.m_dragonSkinIdx)!.GetLevel(includeEgg: true)));
    }
}
