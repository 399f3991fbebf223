namespace Stonecrown.Scenes;

/// <remarks>Not built yet: a site has no builder, bubble or clock.</remarks>
internal sealed class SiteTemplate : IContentPack
{
    public void Register(Catalogue catalogue) =>
        catalogue.AddTemplate("Prefabs/Construction", () => new Node { Tag = "Construction" }.With(new ConstructionSelector()));
}
