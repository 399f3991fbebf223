/*
 * Looks up the text keys that the building and unit sheets name, and a description key built from
 * each valid card's name. Rows reads a sheet through its SheetShape, and IsMissing decides for all
 * three queries whether a key has a text.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every kind of building and every card has its name and its description in <c>assets/texts</c>.</summary>
internal sealed class KindTextCheck : IContentCheck
{
    /// <summary>
    /// Cell positions in a row, counted from 0; cell 0 identifies the row in the messages.
    /// </summary>
    private const int BuildingName = 1, BuildingDescription = 2, BuildingNameOverride = 20, UnitNameKey = 31;

    public IEnumerable<string> Problems(Catalogue content) =>
    [
        .. from row in Rows(SheetShape.Buildings)
           from cell in new[] { BuildingName, BuildingDescription, BuildingNameOverride }
           let key = row.Text(cell)
           where key != "" && IsMissing(key)
           select $"building {row.Text(0)} names the text {key}, which is missing",
        .. from row in Rows(SheetShape.BattleUnits)
           let key = row.Text(UnitNameKey)
           where key != "" && IsMissing(key)
           select $"unit row {row.Text(0)} names the text {key}, which is missing",
        .. from card in BattleUnitInfo.ValidUnitTypes
           let key = "BATTLEUNITDESC_" + card.ToString().ToUpperInvariant()
           where IsMissing(key)
           select $"the card {card} has no description {key}",
    ];

    private static List<SheetRow> Rows(SheetShape shape) => shape.Read(BuiltInText.Find("XML/" + shape.Name)!).Rows;

    /// <summary>
    /// Relies on GetText handing back the key itself when it has no text, so a text identical to
    /// its key would count as missing too.
    /// </summary>
    private static bool IsMissing(string key) => TextManager.GetText(key) == key;
}
