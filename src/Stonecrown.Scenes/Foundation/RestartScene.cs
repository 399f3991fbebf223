namespace Stonecrown.Scenes;

/// <summary>The half second in which the old game is cleared away.</summary>
internal sealed class RestartScene : IContentPack
{
    public void Register(Catalogue catalogue) => catalogue.Add("RestartGame", new SceneRecipe(() =>
    [
        new Canvas(SortOrders.Transition) { new RestartGame("Intro"), new Image("Logo") { Size = new(480f, 340f) } }
            .Boxed(Theme.Portrait with { Radius = 0f, OutlineWidth = 0f }).Named("RestartGame"),
    ]));
}
