using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// Every kind of building has its row, and the game sorts it into the family that its art was drawn for: the rules sort the
/// first kinds by ranges of <c>eBuilding</c>, and the later ones by their row's type. A building is drawn at as many levels as
/// the rules count, and each level has the model and the picture that the menus ask for.
/// </summary>
internal sealed class BuildingKindCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content) =>
        [.. BuildingModels.Kinds.SelectMany(ProblemsOf), .. BuildingModels.Kinds.SelectMany(kind => LevelProblemsOf(kind, content))];

    private static IEnumerable<string> LevelProblemsOf(BuildingKind kind, Catalogue content)
    {
        if (kind.Family != BuildingFamily.Building || !Enum.TryParse<eBuilding>(kind.Name, out var type))
        {
            yield break;
        }

        if (kind.Looks != BuildingData.Levels)
        {
            yield return $"{kind.Name} is drawn at {kind.Looks} levels, but a building has {BuildingData.Levels} (BuildingData.Levels).";
        }

        foreach (var level in Enumerable.Range(1, BuildingData.Levels))
        {
            if (content.Find<Template>($"Prefabs/Buildings/Upgrades/{kind.Name}/{kind.Name}{level:D2}") is null)
            {
                yield return $"{kind.Name} has no model of level {level}.";
            }

            if (content.Find<Picture>(BuildingPictures.Of(type, level)) is null)
            {
                yield return $"{kind.Name} has no picture {BuildingPictures.Of(type, level)} for level {level}.";
            }
        }
    }

    private static IEnumerable<string> ProblemsOf(BuildingKind kind)
    {
        if (!Enum.TryParse<eBuilding>(kind.Name, out var type))
        {
            yield break;
        }

        if (BuildingDataManager.GetBuildingData(type) is null)
        {
            yield return $"{kind.Name} has no row in the Buildings sheet (its ID is {(int)type}).";
        }

        if (BuildingDataManager.GetBuildingCategory(type) is var category && category != CategoryOf(kind.Family))
        {
            yield return $"{kind.Name} is drawn as a {kind.Family}, but the game sorts it as a {category} (BuildingDataManager.GetBuildingCategory).";
        }
    }

    private static eBuildingCategory CategoryOf(BuildingFamily family) => family switch
    {
        BuildingFamily.Building or BuildingFamily.Shrine => eBuildingCategory.Building,
        BuildingFamily.Harvestable or BuildingFamily.Rubble => eBuildingCategory.Harvestable,
        BuildingFamily.Statue => eBuildingCategory.Statue,
        _ => eBuildingCategory.Decoration,
    };
}
