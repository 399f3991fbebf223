namespace Stonecrown.Game.Progression.Achievements;

/// <summary>An achievement in the catalogue.</summary>
/// <param name="Title">A text key.</param>
/// <param name="DescriptionText">The start of the tiers' text keys.</param>
public sealed record AchievementData(string ID, eAchievementState State, string Title, string DescriptionText, IReadOnlyList<AchievementTier> Tiers)
{
    public const int TierCount = 3;

    /// <param name="tier">Counted from 0.</param>
    public string DescriptionKey(int tier) => $"{DescriptionText}_LVL{tier + 1}";
}
