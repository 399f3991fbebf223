namespace Stonecrown.Game;

/// <summary>One level of the campaign.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CampaignLevel
{
    public bool m_rewardsDragonSkin { get; init; }

    public int m_dragonSkinIdx { get; init; }
}
