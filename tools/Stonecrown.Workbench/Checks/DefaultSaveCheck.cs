/*
 * Lays out the default save's objects as rectangles on the ground and reports those that leave the
 * islands, block the tutorial or overlap. It then compares the save's stone, gold and mana with
 * the protocol's starting balances.
 */
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Workbench.Checks;

/// <summary>The first kingdom stands on building ground without overlaps, leaves room for the tutorial, and holds what a new account does.</summary>
internal sealed class DefaultSaveCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        var record = SaveRecord.Default();
        var plots = record.Objects.ConvertAll(thing => (Name: $"{thing.Type} at {thing.X}, {thing.Z}", Ground: GroundOf(thing)));
        // Single throws unless the save holds exactly one large rubble, on which the second
        // kept-free place depends.
        var rubble = record.Objects.Single(thing => thing.Type == eBuilding.RubbleLarge);
        // The second place is the ground of a SoldiersTraining building, set two units from the
        // rubble on each axis. The rubble itself is let off below, since it may lie there.
        Rect[] keptFree = [new(61f, 63f, 12f, 12f), GroundOf(new SavedObject(eBuilding.SoldiersTraining, rubble.X - 2f, rubble.Z + 2f))];
        foreach (var (i, (name, ground)) in plots.Index())
        {
            if (!Island.All.Any(island => island.CanHold(ground)))
            {
                yield return $"{name} is off the building ground.";
            }

            // The plots were converted in the order of the objects, so index i means the same
            // thing in both lists.
            if (record.Objects[i] != rubble && keptFree.Any(ground.Overlaps))
            {
                yield return $"{name} is in the tutorial's way.";
            }

            // Looking only at later plots reports each overlapping pair once and keeps a plot from
            // being compared with itself.
            foreach (var other in plots.Skip(i + 1).Where(other => other.Ground.Overlaps(ground)))
            {
                yield return $"{name} overlaps {other.Name}.";
            }
        }

        var data = record.StatsData!;
        if ((data.Whole("Stone"), data.Whole("Gold"), data.Whole("Mana")) != (StartingBalances.Stone, StartingBalances.Gold, StartingBalances.Mana))
        {
            yield return "The default save does not hold the starting balances.";
        }
    }

    private static Rect GroundOf(SavedObject thing) =>
        Rect.Around(new Vector2(thing.X, thing.Z), new Vector2(BuildingModels.Kind(thing.Type.ToString()).Footprint));
}
