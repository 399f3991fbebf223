/*
 * Fills one card of an expedition with an island's picture, name and description, the baby dragon
 * that it unlocks and the units that come with it. Show does all the work from the island's
 * number, which counts from 1, and returns early after hiding the card when there is no island.
 * The widgets must be assigned before the first call.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>An island that an expedition can find, or is looking for, with what it brings.</summary>
public sealed class ExpeditionCard
{
    public Widget Root { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Label Name { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Image Dragon { get; set; } = null!;

    public Label DragonName { get; set; } = null!;

    public IReadOnlyList<Image> Units { get; set; } = null!;

    public Button Action { get; set; } = null!;

    /// <summary>-1 hides the card.</summary>
    public void Show(int island)
    {
        Root.Active = island > 0;
        if (island <= 0)
        {
            return;
        }

        Picture.Show($"Islands/{island}");
        Name.Text = TextManager.GetText(ChooseIslandManager.GetIslandName(island));
        Description.Text = TextManager.GetText(ChooseIslandManager.GetIslandName(island) + "_DESC");

        // The setting is a comma-separated list with one skin number per island, in island order,
        // so island 1 reads entry 0. A list that is too short, or an entry that isn't a number,
        // throws here.
        var skin = int.Parse(SettingsManager.GetSetting("ISLAND_DRAGON_UNLOCK_INDEX").Split(',')[island - 1]);
        Dragon.Show($"Dragons/Baby/{skin}");
        DragonName.Text = DragonSkinManager.GetDragonSkin(skin) is { } dragon ? "Unlocks " + TextManager.GetText(dragon._name) : "";
        // Zip stops at the shorter list, so pictures beyond the island's units keep what they
        // showed before.
        foreach (var (picture, unit) in Units.Zip(ChooseIslandManager.GetUnitsForIsland(island)))
        {
            (picture.Active, picture.Name) = (unit != eBattleUnit.NULL, unit.ToString());
            picture.Picture = Content.Find<Picture>("Prefabs/BattleUnits/GUI/UpgradeLevels/" + unit);
        }
    }
}
