namespace Stonecrown.Journeys;

public sealed class DailyJourney() : Journey("daily", "Come back on eight days, and on the same day of the next month.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 0, Gold = 0, Mana = 0 });
        for (var day = 1; day <= 8; day++)
        {
            game.Restart(away: TimeSpan.FromDays(1));
            game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
            if (day is 3 or 7 or 8)
            {
                game.Shot("day-" + day, settle: 1f);
            }

            game.DoubleClick("DAILY_COLLECT");
        }

        Assert.Equal((1200f, 85f), (Stats.Instance.TargetStone, Stats.Instance.TargetMana));
        Assert.Equal(1, DragonSkinManager.m_dragonSkinData[10].GetLevel(includeEgg: true));

        game.Restart();
        game.Wait(3f);
        Assert.False(game.Shows("DailyRewardsPanel"));
        game.Restart(away: Clock.UtcNow.AddMonths(1) - Clock.UtcNow);
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
    }
}
