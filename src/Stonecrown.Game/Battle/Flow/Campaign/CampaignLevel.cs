namespace Stonecrown.Game;

/// <summary>One level of the campaign.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CampaignLevel
{
    public bool m_rewardsDragonSkin { get; init; }

    public int m_dragonSkinIdx { get; init; }

    public int m_dragonLevel { get; init; }

    public int m_castleHP { get; init; }

    public IReadOnlyList<int> m_battleUnits { get; init; } = new int[8];

    public IReadOnlyList<int> m_battleUnitLevels { get; init; } = new int[8];
}
