namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>What is said before one level of the campaign, and after it is won.</summary>
public sealed record CampaignConversation(
    IReadOnlyList<CampaignCharacterInteraction> m_characterConversationIntro,
    IReadOnlyList<CampaignCharacterInteraction> m_characterConversationOutro)
{
    public bool m_hasIntroText => m_characterConversationIntro.Count > 0;

    public bool m_hasOutroText => m_characterConversationOutro.Count > 0;
}
