/*
 * Registers the recipe for the game's first scene, which builds one canvas holding the loader, the
 * crest and a progress bar.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Player.Boot;

/// <summary>The crest on a plain sky, for the moment in which the title screen's island is being made.</summary>
internal sealed class BootScene : IContentPack
{
    public void Register(Catalogue catalogue) => catalogue.Add(GameSession.FirstScene, new SceneRecipe(() =>
    {
        // The loader keeps the bar in loadingBar, and that same bar is placed in the canvas below;
        // a second one there would be out of the loader's reach.
        var loader = new OBBLoader { loadingBar = new Bar(Theme.Gold, 18f).Sized(width: 320f).Anchored(Anchor.Bottom, y: 110f) };
        return
        [
            new Canvas(SortOrders.Transition) { loader, new Image("Logo") { Size = new(480f, 340f) }, loader.loadingBar }
                .Boxed(Theme.Portrait with { Radius = 0f, OutlineWidth = 0f }).Named("Boot"),
        ];
    }));
}
