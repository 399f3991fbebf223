/*
 * Drives the battle hub through its tabs: locks, choice of units, campaign map, raids, the daily
 * dragon and the older developer screen. Each test starts its own kingdom through Kingdom, opens
 * the hub by clicks or direct calls, and then reads the widgets of SelectBattleUnitsManager or the
 * state that the choice was written to. Other test classes start their games through Kingdom too.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class HubTests
{
    /// <summary>
    /// Looked up afresh at each use, since each test runs a game of its own.
    /// </summary>
    private static SelectBattleUnitsManager Screen => SelectBattleUnitsManager.Instance;

    [Fact]
    public void LocksOfAnEarlierOpeningAreLifted()
    {
        using var game = Kingdom(new KingdomSetup());
        game.OpenHub();
        game.See("Unlocked at Level 2");
        game.Shot("locked");
        Assert.False(Screen.m_SelectPVP.Interactable || Screen.m_btnFight.Interactable);
        game.Click("Hub/Close");

        // The level rises while the hub is closed, so the next opening has to work out the locks
        // again.
        Stats.Instance.CurrentDragonLevel = 2;
        game.OpenHub("HUB_UNITS");
        // Emptying the force switches off the battle buttons. Closing without HUB_DONE must not
        // keep that, so the next opening shows eight units and working buttons again.
        game.Click("HUB_CLEAR");
        Assert.False(Screen.m_btnFight.Interactable || Screen.m_campaignButton.Interactable || Screen.m_btnRaid.Interactable);
        game.Click("Hub/Close");
        game.OpenHub();
        Assert.True(Screen.m_SelectPVP.Interactable && Screen.m_btnFight.Interactable && Screen.m_campaignButton.Interactable);
        Assert.Equal([0, 1, 2, 4, 5, 6, 8, 9], Screen.m_MaxBattleForceUnits);
    }

    [Fact]
    public void AUnitJoinsOnlyOnceAndGoSavesTheNewForce()
    {
        // The list is read by unit index: unit 0 stands at upgrade level 2 and unit 7 at level 5.
        using var game = Kingdom(new KingdomSetup { Level = 3, Islands = 2 }.With("CurBattleUnitUpgradeLevel", "2,0,0,0,0,0,0,5"));
        game.OpenHub("HUB_CAMPAIGN");
        game.OpenHub("HUB_UNITS");
        // Unit 1 is in the force already, so HUB_USE must not offer a slot to put it in.
        Array.ForEach(["Unit1", "HUB_USE"], game.Click);
        Assert.DoesNotContain(Screen.m_SpecialListObjects, slot => slot.Button.Interactable);

        // Unit 7 takes the place of unit 0 in the first slot. The level asked of the CPU is then
        // 5, the one the setup gave unit 7, and HUB_DONE leads back to the campaign tab that was
        // open before.
        Array.ForEach(["Unit7", "HUB_USE", "Slot0", "HUB_DONE"], game.Click);
        Assert.Equal(5, PVPDataTransfer.Instance.m_CPUDesiredLevel);
        Assert.True(game.Shows("CampaignPage"));

        game.OpenHub("HUB_ARENA");
        Screen.OnButtonGo();
        // Reads the packed local save rather than live state, which proves that Go has written the
        // force out.
        var saved = SaveRecord.Unpack(Preferences.GetString(SaveCopies.LocalKey))!;
        Assert.Equal("7,1,2,4,5,6,8,9", (string?)saved.StatsData!["SelectedBattleUnits"]);
    }

    /// <summary>
    /// The player's level stands 300 units below the top of the map, unless the map's top is reached first, or the map is too
    /// short for the level's name to show there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    public void TheMapScrollsToThePlayersLevel(int progress)
    {
        using var game = Kingdom(new KingdomSetup { Level = 2 }.With("CampaignProgress", progress));
        game.OpenHub("HUB_CAMPAIGN");
        var (map, stop) = (Screen.m_mapRect, Screen.m_campaignLevelBtns[progress].Place);
        game.Wait(0.5f);
        // Local heights grow upwards from the map's bottom, so the distance from the top is the
        // height less the level's own.
        var fromTop = map.Size.Y - map.ScreenToLocal(stop.ScreenCentre).Y;
        // A short map can't hold a level 300 units down, so there the level stops half its own
        // height and 12 units above the bottom edge.
        var expected = MathF.Min(300f, map.Size.Y - stop.Size.Y / 2f - 12f);
        if (map.Scroll > 0f)
        {
            Assert.True(MathF.Abs(fromTop - expected) < 1f, $"The level stands {fromTop} below the top, not {expected}; the map scrolled {map.Scroll}.");
        }
        else
        {
            // Unscrolled, an early level may stand nearer the top than 300. The extra unit allows
            // for rounding.
            Assert.True(fromTop <= 301f, $"The level stands {fromTop} below the top of a map at its top.");
        }

        Assert.True(map.ScreenRect.Contains(stop.ScreenRect.Min) && map.ScreenRect.Contains(stop.ScreenRect.Max), $"The level at {stop.ScreenRect} is not all in the map at {map.ScreenRect}.");
    }

    [Fact]
    public void AFinishedCampaignShowsItsLastLevel()
    {
        using var game = Kingdom(new KingdomSetup { Level = 2 }.With("CampaignProgress", 20));
        game.OpenHub("HUB_CAMPAIGN");
        Array.ForEach(["Campaign Complete!", "Done", "Inferno"], game.See);
        Assert.False(Screen.m_campaignButton.Interactable);
        Assert.True(Screen.m_mapRect.Progress > 0.95f);
    }

    [Fact]
    public void RaidsOpenAfterAHastyVisitAndAnAdvertEndsTheWait()
    {
        // Taken as seconds, 5000 is 1:23:20. The text looked for below ends at 1:2, so the time
        // spent opening the hub doesn't matter.
        using var game = Kingdom(new KingdomSetup { Level = 2 }.With("RaidBattleTimer", 5000));
        // Shown and hidden with no frame between them, so the screen closes before its opening can
        // have run its course. The later, ordinary opening must still work.
        GuiManager.Instance.ShowSelectBattleUnits(0);
        GuiManager.Instance.HideSelectBattleUnits();
        game.Wait(1f);

        game.OpenHub();
        game.See("Next raid in 1:2");
        Assert.False(Screen.m_btnRaid.Interactable);
        game.Click("SkipRaidWait");
        // The wait is lifted some time after the click, so the test steps the game until the
        // button answers.
        game.WaitUntil(() => Screen.m_btnRaid.Interactable);
        Assert.Equal(0f, Stats.Instance.RaidTimer);
    }

    [Fact]
    public void TheDailyDragonIsNeverOneThatIsWonElsewhere()
    {
        using var game = Kingdom(new KingdomSetup());
        Assert.Equal(
            [eDragonRarity.LEGENDARY, eDragonRarity.EPIC, eDragonRarity.RARE, eDragonRarity.BASIC],
            new[] { 5, 6, 50, 51 }.Select(DailyBattleManager.RarityOf));
        HashSet<int> drawn = [];
        // So many draws make it all but certain that each dragon that can be drawn turns up at
        // least once.
        for (var day = 0; day < 3000; day++)
        {
            DailyBattleManager.Reset();
            drawn.Add(DailyBattleManager.m_dailyDragonIndex);
        }

        // The comparison works both ways: a barred dragon that was drawn would be missing from
        // this list, and one that can be won but never came up would be added to it.
        Assert.Equal([0, 5, 6, 7, 8, 10], Enumerable.Range(0, DragonSkinManager.m_dragonSkinData.Count).Except(drawn));
    }

    [Fact]
    public void TheOlderScreenSetsOutWithItsThreeUnitsAndAPower()
    {
        using var game = new Playthrough { IsDeveloper = true };
        game.StartInBase(new KingdomSetup { Level = 3 }, () => Preferences.Set("FTUE", 2));
        game.OpenHub();
        // Called before the older screen is opened, whose own clear button then empties the choice
        // so that only the three clicked cards count.
        SelectBattleUnitsManager.SetRaidUnits();
        Array.ForEach(["HUB_DEBUG_OLDER", "OlderForce/HUB_CLEAR", "Card5", "Card4", "Card1", "OlderForce/HUB_FIGHT", "Power1"], game.Click);
        game.Click("OlderPowers/HUB_FIGHT");
        game.WaitForScene(Hub.BattleScene);
        // The units keep the order of the clicks, not that of their indexes.
        Assert.Equal([5, 4, 1], PVPDataTransfer.Instance.m_MaxBattleUnits[..3]);
        Assert.Equal(1, PVPDataTransfer.Instance.m_PowerUpSelected);
    }

    /// <summary>
    /// Starts the given playthrough, or a new one, with this setup and FTUE at 2. The caller owns
    /// the result and must dispose of it.
    /// </summary>
    internal static Playthrough Kingdom(KingdomSetup setup, Playthrough? game = null)
    {
        game ??= new Playthrough();
        game.StartInBase(setup, () => Preferences.Set("FTUE", 2));
        return game;
    }
}
