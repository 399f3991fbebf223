/*
 * Registers the scene named "RestartGame": one canvas in the transition layer that shows the logo
 * while its RestartGame component runs.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation;

/// <summary>The half second in which the old game is cleared away.</summary>
internal sealed class RestartScene : IContentPack
{
    /// <summary>
    /// The nodes are made inside the recipe's function, so registering the scene builds nothing
    /// yet.
    /// </summary>
    public void Register(Catalogue catalogue) => catalogue.Add("RestartGame", new SceneRecipe(() =>
    [
        new Canvas(SortOrders.Transition) { new RestartGame("Intro"), new Image("Logo") { Size = new(480f, 340f) } }
            .Boxed(Theme.Portrait with { Radius = 0f, OutlineWidth = 0f }).Named("RestartGame"),
    ]));
}
