/*
 * Offers an exhibit for each campaign level, labelled from 1 although levels count from 0.
 */
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Art.Campaign;

public sealed class CampaignExhibits : IExhibitor
{
    public IEnumerable<Exhibit> Exhibits() =>
        Enumerable.Range(0, CampaignIslets.Count).Select(level => new Exhibit("Campaign", $"Stage {level + 1}", () => CampaignIslets.Build(level)));
}
