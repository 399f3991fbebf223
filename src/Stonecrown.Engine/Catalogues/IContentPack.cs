namespace Stonecrown.Engine.Catalogues;

/// <summary>Adds an area's content to the catalogue. Packs are found by type at start-up, so they file recipes and build nothing yet.</summary>
public interface IContentPack
{
    void Register(Catalogue catalogue);
}
