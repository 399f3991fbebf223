namespace Stonecrown.Engine.Catalogues;

/// <summary>Lists an area's art for the gallery, which finds every implementation.</summary>
public interface IExhibitor
{
    IEnumerable<Exhibit> Exhibits();
}
