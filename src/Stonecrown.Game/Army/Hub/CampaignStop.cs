using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Army.Hub;

/// <summary>One level's place on the campaign map.</summary>
/// <param name="Place">What the player's marker stands on.</param>
/// <param name="Sign">Says whether the level is won, next or still ahead.</param>
public sealed record CampaignStop(Widget Place, Image Sign);
