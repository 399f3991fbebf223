namespace Stonecrown.Journeys;

public sealed class FirstSessionJourney() : Journey("first-session", "From an empty profile to a building, an arena battle and home again, with nothing prepared.")
{
    public override void Play(Playthrough game)
    {
        game.Start();
        game.AgreeAsNewPlayer();
        game.WaitForScene(Playthrough.BaseScene);
        game.Shot("kingdom", settle: 3f);
        Assert.True(Stats.Instance.GetMaximumMight() > 0);

        BuildJourney.Buy(game, eBuilding.DwarvesHome);
        game.Click("BAR_CONFIRM");
        game.OpenHub("HUB_ARENA");
        game.Shot("hub");
        game.StartArenaBattle();
        game.WaitForHand();
        game.PlayCard(0, 41f);
        game.Shot("battle", settle: 12f);
        game.LeaveBattle();
        game.Shot("home", settle: 5f);
        Assert.Equal(0, BuildJourney.Standing(eBuilding.DwarvesHome).BuildingUpgradeLevel);
    }
}
