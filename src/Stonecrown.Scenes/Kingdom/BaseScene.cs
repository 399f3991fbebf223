namespace Stonecrown.Scenes;

/// <summary>The kingdom: the scene in which the player builds, trains and sets out for battle.</summary>
internal sealed partial class BaseScene : IContentPack
{
    public void Register(Catalogue catalogue) =>
        catalogue.Add("Game_Demo", new SceneRecipe(Build) { Preparations = [.. Archipelago.Preparations] });

    private static IEnumerable<Node> Build() =>
    [
        .. PersistentServices.Missing(),
        .. Player(),
        .. Interface(),
        .. Placement(),
        .. Islands(),
        new Node("RenderCameraMainHub") { Tag = Camera.MainTag, LocalPosition = new(110f, 62f, -2f), LocalAngles = new(38f, -35f, 0f) }.With(new Camera()),
        SoundPlayers.Base(),
        SoundPlayers.Seaside(),
    ];
}
