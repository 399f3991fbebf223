using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>
/// The kit's own base: a kingdom of its own that lasts as long as the world apart that it opened in. It hands its army and purse
/// to the base's player state on every visit, keeps them for its next visit, and shows the purse.
/// </summary>
public sealed class KitBase : Component
{
    private static readonly PerGame<Holdings?> Kept = new();

    private Stats? stats;
    private bool wasDraining;

    /// <summary>The army that the base starts with, per kit unit type.</summary>
    public int[] StartingArmy { get; init; } = new int[Stats.SquadUnitTypes];

    /// <summary>How much room each kit unit type takes in the population.</summary>
    public int[] PopulationWeights { get; init; } = new int[Stats.SquadUnitTypes];

    public int StartingGold { get; init; }

    public int StartingMana { get; init; }

    public Label GoldLb { get; set; } = null!;

    public Label ManaLb { get; set; } = null!;

    public Label PopulationLb { get; set; } = null!;

    /// <summary>The roster, which redraws once the record has handed the army back.</summary>
    public UnitsPanel? Roster { get; set; }

    protected override void OnCreate()
    {
        if (KitRules.RefusesOutsideWorldApart(this) || Scene.Find("Stats")?.Get<Stats>() is not { } player)
        {
            return;
        }

        stats = player;
        PopulationWeights.CopyTo(player.PopulationWeights, 0);
        var kept = Kept.Value ??= new Holdings(StartingGold, StartingMana, [.. StartingArmy], new int[Stats.SquadUnitTypes],
            Enumerable.Range(0, Stats.SquadUnitTypes).Sum(i => StartingArmy[i] * PopulationWeights[i]));
        player.SetResources((int)player.Stone, kept.Gold, kept.Mana);
        player.CurrentPopulationNo = kept.Population;

        // The army that went to a battle comes back with its record a moment later; until then the base holds what stayed.
        if (Scene.Find("TransData")?.Get<TransData>() is not { BattleOver: true })
        {
            kept.Army.CopyTo(player.ExistingUnits, 0);
            kept.Party.CopyTo(player.BattleUnits, 0);
        }
    }

    protected override void OnFrame()
    {
        if (stats.Alive() is not { } player)
        {
            return;
        }

        var draining = Scene.Find("TransData")?.Get<TransData>()?.IsDraining == true;
        if (draining && !wasDraining)
        {
            Roster?.UpdateStats();
        }

        wasDraining = draining;
        GoldLb.Text = Whole(player.Gold);
        ManaLb.Text = Whole(player.Mana);
        PopulationLb.Text = Whole(player.CurrentPopulationNo);

        // Kept as it stands, so that whatever the launch has taken is still taken when the base is next visited.
        Kept.Value = new Holdings((int)player.TargetGold, (int)player.TargetMana, [.. player.ExistingUnits], [.. player.BattleUnits], player.CurrentPopulationNo);
    }

    private static string Whole(float amount) => ((int)amount).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private sealed record Holdings(int Gold, int Mana, int[] Army, int[] Party, int Population);
}
