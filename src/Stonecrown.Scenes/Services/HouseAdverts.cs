/*
 * Provides the game's own adverts as a service node made of an AdsManager, a HouseAdNetwork and
 * the network's screen. Service creates the network first, because the posters and the panel call
 * its methods, and then gives the finished widgets back to it. The poster table supplies text,
 * model and colour, and Poster turns each entry into one large button.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Services;

/// <summary>The advert service with its screen: posters for the islands' tradesfolk, each with a model that bobs for attention.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// One swing from -4 to 4 degrees and back takes 1.6 seconds, and the model swells twice in
    /// that time. First and last keys are equal, so the loop closes smoothly.
    /// </summary>
    private static readonly AnimationGraph Bobbing = AnimationGraph.Of(Clip.Loop(1.6f)
        .Turn("", (0f, 0, 0, -4), (0.8f, 0, 0, 4), (1.6f, 0, 0, -4))
        .Scale("", (0f, 1f), (0.4f, 1.06f), (0.8f, 1f), (1.2f, 1.06f), (1.6f, 1f)));

    /// <summary>
    /// The key is a stem: ADVERT_MOVERS leads to the texts ADVERT_MOVERS_NAME and
    /// ADVERT_MOVERS_PITCH, so a new entry needs both.
    /// </summary>
    private static readonly IReadOnlyList<(string Key, Picture Picture, BoxStyle Colour)> Posters =
    [
        ("ADVERT_MOVERS", new ModelPicture(() => UnitFigures.Build(UnitFigure.Ogre, Allegiance.Own, 1)) { Yaw = 160f, Pitch = 10f }, Theme.Orange),
        ("ADVERT_CRYSTALS", new ModelPicture(() => BuildingModels.Create(nameof(eBuilding.ManaMine), 6)), Theme.Purple),
        ("ADVERT_BALLISTAS", new ModelPicture(() => UnitFigures.Build(UnitFigure.Ballista, Allegiance.Own, 2)) { Yaw = 140f }, Theme.Blue),
    ];

    public static Node Service()
    {
        var network = new HouseAdNetwork();
        // Has to be set before the screen is built, which reads it. The posters share one Stack
        // and so lie on top of each other, and the network holds them all to choose from.
        network.Adverts = [.. Posters.Select(poster => Poster(poster.Key, poster.Picture, poster.Colour, network.OnAdvertClicked))];
        network.Screen = new Panel("ADVERT_TITLE", network.OnClose, width: 860f)
        {
            new Stack { network.Adverts },
            (network.Countdown = new Bar(Theme.Green, height: 34f)),
            (network.SmallPrint = new Label(Theme.Small)),
        }.Set(panel => panel.SortOrder = SortOrders.Alert).Named("Advert").Hidden();
        // The screen goes in hidden, beside the network rather than under it, so hiding the screen
        // leaves the network itself active.
        return new Node("AdsManager") { new AdsManager(network), network, network.Screen };
    }

    private static Button Poster(string key, Picture picture, BoxStyle colour, Action onClick) => new Button(onClick)
    {
        new Row(spacing: 24f)
        {
            // Runs on real time, so the bobbing doesn't depend on the pace of game time.
            new Image(picture) { Size = new(300f) }.With(new Animator(Bobbing) { UsesRealTime = true }),
            new Column(spacing: 14f) { new Text(key + "_NAME", Theme.Banner), new Text(key + "_PITCH", Theme.Outlined(24f)) }.Growing(),
        }.Anchored(Anchor.Fill),
    }.Boxed(colour).Padded(28f, 20f).Sized(800f, 360f).Named("Poster");
}
