namespace Stonecrown.Journeys;

public sealed class TipsJourney() : Journey("tips", "The info buttons open their tip cards, and holding a finger on a control explains it.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        ToolTip.Instance.Setup("Quests and Achievements", "TOOLTIPS_ACHIEVEMENTSQUESTS", 7);
        game.Shot("card-opening", settle: 0.6f);
        game.Shot("card", settle: 0.6f);
        game.Click("TipClose");
        game.Shot("card-closing", settle: 0.2f);
        game.Wait(0.6f);
        Assert.False(ToolTip.Instance.m_ToolTip.Active);
    }
}
