using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Director;

/// <summary>What the older kingdom lessons show besides the live overlay: the dragon token beside the top-left group, and a spot on the island.</summary>
internal static class OlderDirectorView
{
    /// <summary>"Idx" 0 shows the egg, 1 the dragon and 2 its breath.</summary>
    private static readonly AnimationGraph Token = new AnimationGraph()
        .State("Egg", Clip.Once(0.3f).Keyed("Egg", Widget.OpacityChannel, (0f, 1f)).Keyed("Dragon", Widget.OpacityChannel, (0f, 0f))
            .Keyed("Breath", Widget.OpacityChannel, (0f, 0f)))
        .State("Dragon", Clip.Once(0.3f).Keyed("Egg", Widget.OpacityChannel, (0f, 1f), (0.3f, 0f))
            .Keyed("Dragon", Widget.OpacityChannel, (0f, 0f), (0.3f, 1f)).Keyed("Breath", Widget.OpacityChannel, (0f, 0f)))
        .State("Breath", Clip.Once(0.3f).Keyed("Egg", Widget.OpacityChannel, (0f, 0f))
            .Keyed("Dragon", Widget.OpacityChannel, (0f, 1f), (0.3f, 0f)).Keyed("Breath", Widget.OpacityChannel, (0f, 0f), (0.3f, 1f)))
        .FromAny("Dragon", static token => token.GetFloat("Idx") == 1f, fade: 0f)
        .FromAny("Breath", static token => token.GetFloat("Idx") == 2f, fade: 0f)
        .FromAny("Egg", static token => token.GetFloat("Idx") == 0f, fade: 0f);

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        director.m_DragonTokenAnimator = new Animator(Token);
        director.m_DragonToken = new Stack(Theme.Plate with { Radius = 22f })
        {
            director.m_DragonTokenAnimator,
            new Icon("Egg", 72f).Named("Egg"),
            new Icon("Dragon", 72f).Named("Dragon"),
            new Icon("DragonAttack", 72f).Named("Breath"),
        }.Sized(104f, 104f).Anchored(Anchor.TopLeft, 380f, -130f).Named("DragonToken").Hidden();
        return [new Canvas(SortOrders.Tutorial - 1) { director.m_DragonToken }.Named("OlderLessons").Set(layer => layer.IgnoresPointer = true), DecorSpot(director)];
    }

    /// <summary>A place on the island for a frame to lie round what stands there, such as the post box of the decorations' lesson.</summary>
    private static WorldCanvas DecorSpot(OnBoardingManager director)
    {
        const float Width = 48f, DesignedDistance = 55f;
        director.m_DecorSpotArea = new Stack().Sized(Width, 2f * Width).Named("DecorSpotArea");
        director.m_DecorSpot = new WorldCanvas { director.m_DecorSpotArea }.Set(spot => (spot.FullSizeDistance, spot.IgnoresPointer) = (DesignedDistance, true));
        return director.m_DecorSpot.Named("DecorSpot").Hidden();
    }
}
