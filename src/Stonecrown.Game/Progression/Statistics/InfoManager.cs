/*
 * Fills a building's information panel each time it is enabled. OnEnable takes the type and level
 * recorded by SetBuildingType, or else those of the selected building, and looks up the row that
 * feeds the labels, picture and figures. A caller must therefore record the type before the panel
 * is enabled.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Placement;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>The panel that describes one kind of building at one level.</summary>
public sealed class InfoManager : Component
{
    private (eBuilding Type, int Level)? _recorded;

    public Label Heading { get; set; } = null!;
    public Label Description { get; set; } = null!;
    public Label Level { get; set; } = null!;
    public Image Picture { get; set; } = null!;
    public IReadOnlyList<FigureLine> Figures { get; set; } = null!;

    /// <summary>Holds for the next showing only. After that the panel describes the selected building.</summary>
    public void SetBuildingType(eBuilding type, int upgradeLevel) => _recorded = (type, upgradeLevel);

    protected override void OnEnable()
    {
        var selected = BuildingCreator.Instance.GetSelectedBuilding().Alive()?.Get<BuildingSelector>();
        // With nothing recorded and nothing selected, the panel shows a builders' home at level 0.
        // Levels count from 0 here, so level 2 reads as 3.
        var (type, level) = _recorded ?? (selected?.BuildingType ?? eBuilding.BuildersHome, selected?.BuildingUpgradeLevel ?? 0);
        _recorded = null;

        var row = BuildingDataManager.GetBuildingData(type)!;
        (Heading.Text, Description.Text) = (row.Name, row.Description);
        Picture.Show(BuildingPictures.Of(type, level + 1));
        (Level.Active, Level.Text) = (type <= eBuilding.SoldiersTraining, $"Level: {level + 1}");
        // Relies on the order of eBuilding: types before SoldiersTraining get figures from their
        // row, later ones an empty list.
        FigureLine.Fill(Figures, type switch
        {
            < eBuilding.SoldiersTraining => BuildingFigure.Of(row, level, withBonus: true),
            eBuilding.SoldiersTraining => [new BuildingFigure("Train", "INFO_EFFICIENCY", $"Level {level + 1}")],
            _ => [],
        });
    }
}
