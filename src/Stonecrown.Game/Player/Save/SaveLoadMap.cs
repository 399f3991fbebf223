namespace Stonecrown.Game;

/// <summary>Saves and restores the kingdom.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class SaveLoadMap : Component, ISingleton
{
    public void SaveGameData(bool bLocalSave) { }
}
