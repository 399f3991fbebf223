using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Kingdom;

/// <summary>Files the level models of buildings and harvestables, and the portraits that menus and panels show.</summary>
public sealed class KingdomPack : IContentPack
{
    private const string ShopPictures = "Prefabs/Buildings/GUI/";
    private const string PanelPictures = "Prefabs/Buildings/Upgrade_GUI/";

    private static readonly string[] Finishes = ["Stone", "Bronze", "Silver", "Gold"];

    public void Register(Catalogue catalogue)
    {
        foreach (var kind in BuildingModels.Kinds)
        {
            if (kind.Family is BuildingFamily.Building or BuildingFamily.Harvestable)
            {
                AddLevelModels(catalogue, kind);
            }

            foreach (var (name, look) in PortraitsOf(kind))
            {
                catalogue.AddPicture(name, new ModelPicture(() => SparringGroups.Pictured(kind, look)));
            }
        }
    }

    /// <summary>A harvestable is filed at every level too, as the game may ask for it so; past its last look it keeps that one.</summary>
    private static void AddLevelModels(Catalogue catalogue, BuildingKind kind)
    {
        foreach (var level in Enumerable.Range(0, Grade.Levels))
        {
            catalogue.AddTemplate($"Prefabs/Buildings/Upgrades/{kind.Name}/{kind.Name}{level + 1:D2}", () => kind.Create(level));
        }
    }

    internal static IEnumerable<(string Name, int Look)> PortraitsOf(BuildingKind kind) => kind.Family switch
    {
        BuildingFamily.Building => Grade.Rebuilt.Select(level => ($"{PanelPictures}{kind.Name}{level}", level - 1)),
        BuildingFamily.Statue =>
        [
            .. Finishes.Select((finish, look) => (ShopPictures + kind.Name + finish, look)),
            .. Grade.Rebuilt.Select((level, look) => ($"{PanelPictures}{kind.Name}{level}", look)),
        ],

        // Building sites ask for a decoration's picture in either folder.
        BuildingFamily.Decoration => [(ShopPictures + kind.Name, 0), (PanelPictures + kind.Name, 0)],
        _ => [(PanelPictures + kind.Name, 0)],
    };
}
