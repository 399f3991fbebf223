namespace Stonecrown.Game;

/// <summary>Saves and restores the kingdom.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class SaveLoadMap : Component, ISingleton
{
    public void SaveGameData(bool bLocalSave) { }

    public void SaveGame(bool bLocalSave) { }

    public void UnlockCheck() { }

    public void DelaySaveText() { }

    public void ResetSaveGameToDefault() { }
}
