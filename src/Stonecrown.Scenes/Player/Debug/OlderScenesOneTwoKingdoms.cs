using Stonecrown.Engine.Stores;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Player.Debug;

/// <summary>The kingdoms that the first two older lessons wait on, laid over the new kingdom of a world apart.</summary>
internal static class OlderScenesOneTwoKingdoms
{
    private const int SiegeTower = 2;

    /// <summary>A ruler who has not told the backend a name yet, so the welcome asks for one.</summary>
    public static void Nameless(Stats stats) => Preferences.Delete(AccountKeys.UserName);

    /// <summary>A ruler whose name the backend knows, whom the welcome does not ask again.</summary>
    public static void Named(Stats stats) => Preferences.Set(AccountKeys.UserName, "apart_ruler");

    /// <summary>
    /// A force of eight cards without the siege tower, whose card is not owned yet, and the gold to buy it: the lesson's
    /// purchase and the place it takes in the force are the player's to make.
    /// </summary>
    public static void SiegeTowerToBuy(Stats stats)
    {
        int[] force = [0, 1, 4, 5, 6, 7, 8, 9];
        force.CopyTo(stats.MaxBattleUnits, 0);
        stats.UnitBought[SiegeTower] = 0;
        var price = SelectBattleUnitsManager.RowOf(SiegeTower).CostGold[0];
        if (stats.Gold < price)
        {
            stats.IncreaseTargetGold(price - stats.Gold);
            stats.Gold = stats.TargetGold;
        }
    }
}
