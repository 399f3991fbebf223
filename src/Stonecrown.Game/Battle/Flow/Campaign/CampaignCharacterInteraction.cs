namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>One line of speech, before or after a campaign battle.</summary>
/// <param name="m_text">The words themselves, in which <c>{0}</c> is the enemy dragon's name.</param>
/// <param name="m_isOnLeft">The player's officer speaks; otherwise the dragon does.</param>
public sealed record CampaignCharacterInteraction(int m_campaignIndex, bool m_isIntroText, string m_text, bool m_isOnLeft);
