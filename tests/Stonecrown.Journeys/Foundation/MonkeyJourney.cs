namespace Stonecrown.Journeys;

/// <summary>The variables MONKEY_SEED and MONKEY_ACTIONS ask for another or a longer run.</summary>
public sealed class MonkeyJourney() : Journey("monkey", "Seeded random clicks, drags, keys and restarts, which must raise no error and overdraw nothing.")
{
    public override void Play(Playthrough game)
    {
        var dice = new Dice(Setting("MONKEY_SEED", 1));
        game.StartInBase(new KingdomSetup { Level = 5, Islands = 3, Stone = 9000, Gold = 9000, Mana = 900 }.WithTrainingGround(level: 3)
            .With(eBuilding.GoldStorage, 5, 67f, 69f).With(eBuilding.StoneStorage, 5, 77f, 69f).With(eBuilding.DwarvesHome, 3, 58f, 60f));
        for (var action = Setting("MONKEY_ACTIONS", 400); action > 0; action--)
        {
            Act(game, dice);
            game.Step(dice.Between(1, 30));
            if (Stats.Current is { } stats)
            {
                Assert.True(stats is { TargetStone: >= 0f, TargetGold: >= 0f, TargetMana: >= 0f, NumGamblingSpins: >= 0 });
            }
        }
    }

    private static int Setting(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;

    private static void Act(Playthrough game, Dice dice)
    {
        Vector2 Anywhere() => Screen.Size * new Vector2(dice.Fraction(), dice.Fraction());

        List<Button> buttons = [.. Ui.Shown().OfType<Button>().Where(button => button.CanInteract && Ui.HitsAt(button.ScreenCentre).FirstOrDefault()?.Enclosing<Button>() == button)];
        switch (dice.Between(0, 200))
        {
            case 0:
                game.Restart(away: TimeSpan.FromMinutes(dice.Between(0, 900)));
                break;
            case < 8:
                game.Press(Key.Escape);
                break;
            case < 24:
                game.Drag(Anywhere(), Anywhere(), seconds: 0.2f);
                break;
            case var roll when roll < 70 || buttons.Count == 0:
                game.ClickAt(Anywhere());
                break;
            default:
                var point = dice.Pick(buttons).ScreenCentre;
                for (var clicks = dice.Between(0, 6) == 0 ? 2 : 1; clicks > 0; clicks--)
                {
                    game.ClickAt(point);
                }

                break;
        }
    }
}
