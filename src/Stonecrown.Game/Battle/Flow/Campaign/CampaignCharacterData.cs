using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>The CampaignInteractions sheet. A line whose level is no number belongs to no level.</summary>
public static class CampaignCharacterData
{
    private static readonly SheetTable<CampaignCharacterInteraction> Table =
        new(SheetShape.CampaignInteractions, row => new(row.Int(0, -1), row[1] == "INTRO", row.Text(2), row[4] == "TRUE"));

    public static IReadOnlyList<CampaignCharacterInteraction> m_interactions => Table.Rows;

    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);
}
