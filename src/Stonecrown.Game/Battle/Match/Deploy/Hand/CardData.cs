using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>One card of the deck.</summary>
/// <param name="PlacementCost">Before the discount of any totem placed later.</param>
public sealed record CardData(string Name, eBattleUnit type, int UpgradeLevel, int PlacementCost);
