namespace Stonecrown.Game;

/// <summary>A visit to another player's kingdom.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class SaveDataExplorer : Component, ISingleton
{
    public int _currIslandIdx { get; set; }

    public void ResetPaths() { }
}
