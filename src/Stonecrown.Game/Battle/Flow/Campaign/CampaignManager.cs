using Stonecrown.Engine.Core;
using Stonecrown.Game.Army.Dragons;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>The campaign as it is played: one level after the other, with no replays and no skipping.</summary>
public static class CampaignManager
{
    private static readonly PerGame<IReadOnlyList<CampaignLevel>?> Levels = new();

    public static IReadOnlyList<CampaignLevel> m_campaignLevels => Levels.Value ?? [];

    public static bool isInitalised => Levels.Value is not null;

    /// <summary>Takes the sheet's levels, and keeps their dragons out of the daily battle.</summary>
    public static void Init()
    {
        Levels.Value = CampaignLevelManager.GetAvailableCampaignLevels();
        foreach (var level in m_campaignLevels)
        {
            DragonSkinManager.GetDragonSkin(level.m_dragonSkinIdx)?._specialUnlock = true;
        }
    }
}
