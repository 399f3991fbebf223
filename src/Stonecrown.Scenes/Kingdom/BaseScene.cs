namespace Stonecrown.Scenes;

/// <summary>The kingdom: the scene in which the player builds, trains and sets out for battle.</summary>
internal sealed partial class BaseScene : IContentPack
{
    public void Register(Catalogue catalogue) => catalogue.Add("Game_Demo", new SceneRecipe(Build));

    private static IEnumerable<Node> Build() =>
    [
        .. PersistentServices.Missing(),
        .. Player(),
        new Node("RenderCameraMainHub") { Tag = Camera.MainTag, LocalPosition = new(64f, 50f, 0f), LocalAngles = new(38f, 0f, 0f) }.With(new Camera()),
        SoundPlayers.Base(),
        SoundPlayers.Seaside(),
    ];
}
