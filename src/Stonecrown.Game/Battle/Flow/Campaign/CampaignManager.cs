namespace Stonecrown.Game;

/// <summary>The campaign.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CampaignManager : Component
{
    public static IReadOnlyList<CampaignLevel> m_campaignLevels => [];

    public static bool isInitalised => false;

    public static void Init() { }
}
