namespace Stonecrown.Scenes;

/// <summary>The crest on a plain sky, for the moment in which the title screen's island is being made.</summary>
internal sealed class BootScene : IContentPack
{
    public void Register(Catalogue catalogue) => catalogue.Add(GameSession.FirstScene, new SceneRecipe(() =>
    {
        var loader = new OBBLoader { loadingBar = new Bar(Theme.Gold, 18f).Sized(width: 320f).Anchored(Anchor.Bottom, y: 110f) };
        return
        [
            new Canvas(SortOrders.Transition) { loader, new Image("Logo") { Size = new(480f, 340f) }, loader.loadingBar }
                .Boxed(Theme.Portrait with { Radius = 0f, OutlineWidth = 0f }).Named("Boot"),
        ];
    }));
}
