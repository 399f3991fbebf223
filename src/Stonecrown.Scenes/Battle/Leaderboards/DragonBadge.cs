using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Scenes.Battle.Leaderboards;

/// <summary>A player's dragon, with the gem of its rarity on the corner.</summary>
internal static class DragonBadge
{
    public static Stack Of(Image dragon, Image rarity) => new() { dragon, rarity.Sized(30f, 30f).Floating(Anchor.BottomRight, 6f, -6f) };
}
