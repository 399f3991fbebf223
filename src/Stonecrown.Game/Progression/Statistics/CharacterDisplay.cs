namespace Stonecrown.Game;

/// <summary>The workers who are busy on one island, under it on the map.</summary>
/// <remarks>Not built yet: it is on the map, with no widgets of its own.</remarks>
public sealed partial class CharacterDisplay : Component
{
    public int m_islandIndex { get; init; }

    public void SetupDisplay() { }
}
