/*
 * Checks the news feed in a running base: what it lists, what survives a restart, when its badge
 * is lit and where an entry leads. Entries come in through the feed's own methods or from a saved
 * kingdom record, and the tests then read m_ActiveNewsContainer or click the panel's buttons. Each
 * test gets a new Playthrough, and Feed looks up the manager on each use, so it follows the game
 * through a restart.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Progression.News;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class NewsTests : IDisposable
{
    private readonly Playthrough _game = new();

    private static NewsManager Feed => NewsManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryKindOfEntryComesBackAfterARestartWithRaidsLast()
    {
        _game.StartInBase();
        Feed.SetupRaidReceived([new RaidedInfo("id", "Sly-Sybil", 30, 20)]);
        Feed.SetupLikeReceived(["Ann", "Bob"]);
        foreach (var kind in Enum.GetValues<eNewsType>().Where(kind => kind < eNewsType.Raided))
        {
            Feed.InstantiateNewsItem(kind, 1, 2, 0);
            // Units and islands get type 99 here, other kinds 0, and the island is 99 throughout,
            // so unusual ids must come through the restart too.
            Feed.InstantiateNewsItem(kind, typeId: kind is eNewsType.UnitComplete or eNewsType.IslandUnlocked ? 99 : 0, 2, islandIdx: 99);
        }

        var headers = Headers();
        _game.Restart();

        Assert.Equal(["Raided by 'Sly Sybil'", "Received Likes", "Archers Upgraded", "Soldiers Upgraded"], headers[..4]);
        // The raid moves from first place to last, and the likes header, plural for two names on
        // arrival, is singular once reloaded.
        Assert.Equal(["Received Like", .. headers[2..], headers[0]], Headers());

        static string[] Headers() => [.. Feed.m_ActiveNewsContainer.Select(entry => entry.m_item!.txtHeader.Text)];
    }

    [Fact]
    public void NewsThatArrivesAfterTheFeedWasClearedRaisesTheBadge()
    {
        _game.StartInBase();
        Feed.SetupLikeReceived(["Ann"]);
        Feed.SetupLikeReceived(["Bob"]);
        GuiManager.Instance.ShowNewFeed();
        _game.Click("NEWS_CLEAR");
        // Despite its name, the method answers yes or no, not a count.
        Assert.False(Feed.GetNumOfNewsItems());

        Feed.SetupLikeReceived(["Cy"]);

        Assert.True(Feed.GetNumOfNewsItems());
    }

    [Fact]
    public void AReloadedEntryLeadsToItsBuildingOnAnotherIsland()
    {
        // Two gold mines differ in level. The entry's 3 fits the one saved with 2, as saved levels
        // count from zero, so Go must aim at (872, 60) and not at (852, 64).
        _game.StartInBase(new KingdomSetup { Level = 5, Islands = 2 }
            .With(eBuilding.GoldMine, 0, 852f, 64f).With(eBuilding.GoldMine, 2, 872f, 60f)
            .Change(record => record.News.Add(new NewsItemContainer(eNewsType.ConstructionUpgradeComplete, (int)eBuilding.GoldMine, 3, 1))));
        GuiManager.Instance.ShowNewFeed();

        _game.Click("NEWS_GO");
        _game.Wait(3f);

        Assert.Equal((1, new Vector2(872f, 60f)), (AreaManager.Instance.curIsland, CameraHub.Instance.destPosition));
        // Following an entry takes it out of the feed.
        Assert.Empty(Feed.m_ActiveNewsContainer);
    }

    [Fact]
    public void AUnitsEntryOpensItsUpgradePanel()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 }.WithTrainingGround());
        Feed.InstantiateNewsItem(eNewsType.UnitComplete, 1, 2, 0);
        GuiManager.Instance.ShowNewFeed();

        _game.Click("NEWS_GO");

        Assert.True(GuiManager.Instance.IsShowing(GuiManager.ePanel.UPGRADEBATTLEUNITS));
        _game.See("Archers");
    }
}
