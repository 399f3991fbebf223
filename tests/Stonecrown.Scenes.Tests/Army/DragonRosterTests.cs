/*
 * Checks the dragons of the roster: the bonuses a chosen skin gives, the level of its breath, the
 * price of growing one up and the effect of a battle on its wait. The constructor starts a kingdom
 * whose saved levels make dragon 1 and dragon 5 usable, and each test then works on the singletons
 * and static tables of that running game. Disposing the test ends the game.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class DragonRosterTests : IDisposable
{
    private const int GoldDragon = 1;
    private const int SoldierDragon = 5;

    private readonly Playthrough _game = new();

    public DragonRosterTests() => _game.StartInBase(new KingdomSetup().With("DragonSkinLevel1", 4).With("DragonSkinLevel5", DragonSkinData.TopDragonLevel));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABattleBonusAndAnIslandBonusReplaceEachOther()
    {
        (float Soldier, float Archer, float Gold) Choose(int skin)
        {
            // The skin has to be set before the island bonuses are worked out again, or GoldBonus
            // would still be that of the dragon before.
            DragonSkinManager.Instance.SetSkin(skin, 0, preview: false, isBattleScene: false);
            IslandBonusManager.Instance.UpdateBonuses();
            return (UnitBonusManager.GetDamageBonus(eBattleUnit.Soldier), UnitBonusManager.GetDamageBonus(eBattleUnit.Archer), IslandBonusManager.Instance.GoldBonus);
        }

        var inBattle = Choose(SoldierDragon);
        var inTheMines = Choose(GoldDragon);

        // The soldier dragon lifts soldiers alone to 1.2, and choosing the gold dragon brings them
        // back to 1.
        Assert.Equal((1.2f, 1f, 1f), (inBattle.Soldier, inBattle.Archer, inTheMines.Soldier));
        Assert.Equal(inBattle.Gold + 0.12f, inTheMines.Gold, 0.001f);
        // Going back must give exactly the first figures, so no bonus piles up from one choice to
        // the next.
        Assert.Equal(inBattle, Choose(SoldierDragon));
    }

    [Fact]
    public void ATopDragonsBreathStaysWithinTheUnitTables()
    {
        DragonSkinManager.Instance.SetSkin(SoldierDragon, 0, preview: false, isBattleScene: false);
        Assert.Equal(BattleUnitData.LastLevel, Stats.Instance.CurBattleUnitUpgradeLevel[Stats.Instance.DragonAttackIdx]);
    }

    /// <summary>
    /// Gold follows the level alone, while mana is one for each 30 seconds left: 3600 gives 120 and
    /// 1800 gives 60. A timer below zero costs nothing and counts as ready.
    /// </summary>
    [Theory]
    [InlineData(DragonSkinData.Egg, 3600f, 125, 120, false)]
    [InlineData(DragonSkinData.Baby, 1800f, 250, 60, false)]
    [InlineData(DragonSkinData.Baby, -5f, 250, 0, true)]
    public void AYoungDragonCostsManaUntilItsWaitIsOver(int level, float timer, int gold, int mana, bool isReady) =>
        Assert.Equal(new DragonPrices(gold, mana, isReady), DragonPrices.Of(new DragonSkinData { _currLevel = level, _upgradeTimer = timer }));

    [Fact]
    public void OnlyAGrownDragonCountsBattlesAndEachOneTakesTwentyManaOff()
    {
        var (baby, grown) = (DragonSkinManager.m_dragonSkinData[0], DragonSkinManager.m_dragonSkinData[GoldDragon]);
        var (wait, price) = (baby._upgradeTimer, DragonPrices.Of(grown).Mana);
        DragonSkinManager.Instance.NewBattleFought(0);
        DragonSkinManager.Instance.NewBattleFought(GoldDragon);
        Assert.Equal((wait, price - 20), (baby._upgradeTimer, DragonPrices.Of(grown).Mana));
    }
}
