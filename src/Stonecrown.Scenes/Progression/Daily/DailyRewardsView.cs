/*
 * Builds the two daily reward panels, a short track and a long one, under one node with the
 * DailyRewardsManager that receives both. Track lays out a panel with today's rewards beside a
 * grid of day tiles, and Tile builds each day. Both panels start hidden. The reward entries are
 * handed to the game objects as well as laid out, so changing an entry changes what is on screen.
 */
namespace Stonecrown.Scenes;

internal static class DailyRewardsView
{
    public static Node Build()
    {
        // Tile size and column count go together: four tiles of 142 take 568 across and seven of
        // 86 take 602, before gaps, beside the 230-wide card for today.
        var firstWeek = Track(new DailyRewardsPanel(DailyRewardsManager.ShortTrack, featuresDragon: true), DailyRewardsManager.ShortDays, columns: 4, tileSize: 142f);
        var threeWeeks = Track(new DailyRewardsPanel(DailyRewardsManager.LongTrack, featuresDragon: false), DailyRewardsManager.LongDays, columns: 7, tileSize: 86f);
        return new Node("DailyRewards") { new DailyRewardsManager(firstWeek, threeWeeks), firstWeek, threeWeeks };
    }

    private static Node Track(DailyRewardsPanel screen, int days, int columns, float tileSize)
    {
        // Day 1 is at index 0. This must be set before the panel is built, because the grid below
        // reads it.
        screen.m_DailyRewardObjects = [.. Enumerable.Range(1, days).Select(day => Tile(day, tileSize))];
        var collect = new TextButton("DAILY_COLLECT", Theme.Green, screen.OnCollect, "Gift") { AnswersEscape = true, ClickSound = "Reward" };
        return new Panel("DAILY_REWARDS_TITLE", null, width: 970f)
        {
            screen,
            new Row(14f)
            {
                new Card("DAILY_TODAY")
                {
                    (screen.m_dailyRewardIcon = new Portrait(190f, 190f) { new Sparks(Theme.Twinkle) { PlaysWhenShown = true }.Anchored(Anchor.Fill) }),
                    Entries(screen.m_dailyRewardEntries = Things(iconSize: 34f, textSize: 30f), across: false),
                    collect,
                }.Sized(width: 230f),
                new Grid(columns, 8f) { screen.m_DailyRewardObjects.Select(tile => tile.Tile) }.Growing(),
            },
            (screen.StorageNote = new Label(Theme.Body with { Colour = Theme.Bad }).Named("StorageNote").Hidden()),
        }.Named("DailyRewardsPanel").Hidden();
    }

    /// <summary>
    /// Everything scales with the size except a fixed 56 of height. A size of 142 gives icons of 71
    /// and a height of 113.6 + 56 = 169.6, while 86 gives icons of 43 and a height of 124.8.
    /// </summary>
    private static DailyRewardObject Tile(int day, float size)
    {
        var entries = Things(iconSize: size * 0.5f, textSize: size * 0.19f, stacked: true);
        var (chosen, tick) = (new Stack(Theme.ChosenCard).Anchored(Anchor.Fill), new Icon("Tick", size * 0.55f));
        var face = new Column(0f) { new Label(Theme.Body, "Day " + day), Entries(entries, across: true), tick }.Padded(4f, 8f).Anchored(Anchor.Fill);
        return new DailyRewardObject(new Stack(Theme.Card) { chosen, face }.Sized(size, size * 0.8f + 56f), entries, chosen, tick);
    }

    /// <summary>Room for a dragon, stone, gold and mana: an icon with its amount, one above the other on a tile.</summary>
    private static DailyRewardEntry[] Things(float iconSize, float textSize, bool stacked = false) => [.. Enumerable.Range(0, 4).Select(_ =>
    {
        var (icon, amount) = (new Icon("Stone", iconSize), new Label(Theme.Outlined(textSize)));
        return new DailyRewardEntry(stacked ? new Column(0f) { icon, amount } : new Row(6f) { icon, amount }, icon, amount);
    })];

    /// <summary>A day that pays several things shows them side by side on its tile, smaller where they would not fit.</summary>
    private static Widget Entries(IEnumerable<DailyRewardEntry> entries, bool across) =>
        across ? new Row(4f) { entries.Select(entry => entry.Holder) }.Set(row => row.ScalesToFit = true).Growing()
            : new Column(2f) { entries.Select(entry => entry.Holder) };
}
