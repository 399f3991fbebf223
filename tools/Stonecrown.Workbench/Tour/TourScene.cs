using Stonecrown.Journeys;
using Stonecrown.Workbench.Road;

namespace Stonecrown.Workbench.Tour;

/// <summary>A moment of play that the tour shows in the real window, on a grown kingdom written for it.</summary>
/// <param name="Kingdom">The kingdom as it is written to the fresh profile.</param>
/// <param name="Settle">What an earlier day did in the loaded kingdom before its last save: quests given, a purse filled.</param>
/// <param name="Learn">The acts, played without a window from the kingdom's first frame; the witness records them.</param>
/// <param name="HasRivals">It is played on a test server with rival kingdoms, not on the game's built-in one.</param>
internal sealed record TourScene(string Name, string What, KingdomSetup Kingdom, Action Settle, Action<Playthrough, RoadWitness> Learn, bool HasRivals = false);
