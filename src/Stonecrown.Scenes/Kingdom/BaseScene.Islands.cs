/*
 * Builds the island part of the kingdom: the archipelago, the managers of island bonuses and mine
 * resources, and the clouds that cover the screen during a change of island.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Scenes.Kingdom.Islands;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom;

internal sealed partial class BaseScene
{
    private static IEnumerable<Node> Islands() =>
    [
        .. Archipelago.Build(),
        new Node("IslandBonusManager") { new IslandBonusManager() },
        new Node("MineResourcesManager") { new MineResourcesManager() },
        CloudBank(),
    ];

    private static Node CloudBank()
    {
        const float Covered = IslandTransition.SecondsToCover;
        var sky = new BoxStyle(Colour.White, Palette.Ice);
        // Opacity is full from 0.3 seconds before Covered until 0.2 after it, which hides a change
        // made at that moment, and is back to zero 0.9 after it. The clouds drift steadily
        // sideways all the while.
        var fade = new Animator(new AnimationGraph().State("IslandFadeOut", Clip.Once(Covered + 0.9f)
            .Keyed("", Widget.OpacityChannel, (0f, 0f), (Covered - 0.3f, 1f), (Covered + 0.2f, 1f), (Covered + 0.9f, 0f))
            .Move("Clouds", (0f, 260, 0, 0), (Covered + 0.9f, -260, 0, 0, Ease.Linear))));
        // Nine clouds in a staggered row: i = 1 gives size 310 at (-570, 230), i = 2 gives 360 at
        // (-380, 0).
        var puffs = Enumerable.Range(0, 9).Select(i => new Icon("Cloud", 260f + 50f * (i % 3)).Anchored(Anchor.Centre, 190f * (i - 4), 230f * (i * 2 % 3 - 1)));
        var clouds = new Canvas(SortOrders.Transition) { fade, new Widget { Name = "Clouds", Items = puffs }.Anchored(Anchor.Fill) }.Boxed(sky).Hidden();
        return new Node("IslandTransition") { new IslandTransition { m_CloudFade = fade }, clouds };
    }
}
