namespace Stonecrown.Game;

/// <summary>A rank's badge.</summary>
/// <remarks>Not built yet.</remarks>
public sealed class RankDisplay : Component
{
    public Image m_rankDisplay { get; set; } = null!;

    public void OverrideDisplay(int stars)
    {
        // Not built yet.
    }
}
