using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Construction;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>Finds the templates of buildings, and keeps the lists of homes, mines and storages.</summary>
public static class BuildingManager
{
    public const string TemplateFolder = "Prefabs/Buildings/";

    private static readonly PerGame<List<BuildingSelector>> KeyBuildings = new(() => []);
    private static readonly PerGame<List<ConstructionSelector>> KeySites = new(() => []);

    public static List<BuildingSelector> _userKeyBuilding => KeyBuildings.Value;

    public static List<ConstructionSelector> _userKeyConstruction => KeySites.Value;

    public static Template? GetPrefab(eBuilding type) => Find(type, TemplateFolder + SceneTags.GetBuidingTag(type));

    /// <summary>The bare model of a level, counted from 0.</summary>
    public static Template? GetPreviewBuilding(eBuilding type, int upgradeLevel)
    {
        var tag = SceneTags.GetBuidingTag(type);
        return Find(type, $"{TemplateFolder}Upgrades/{tag}/{tag}{upgradeLevel + 1:D2}");
    }

    /// <summary>The child of the buildings group that a kind stands under. Only those of child 1 are saved with their level.</summary>
    public static int GroupOf(eBuilding type) => BuildingDataManager.GetBuildingCategory(type) == eBuildingCategory.Building ? 1 : 0;

    private static Template? Find(eBuilding type, string path)
    {
        var template = Content.Find<Template>(path);
        if (template is null)
        {
            Log.Warning($"There is no template for {type} at {path}");
        }

        return template;
    }
}
