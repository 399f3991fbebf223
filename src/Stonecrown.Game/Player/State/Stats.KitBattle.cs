using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Foundation.Gui.Popups;

namespace Stonecrown.Game.Player.State;

/// <remarks>What the starter kit's squad battle asks of the player's state.</remarks>
public sealed partial class Stats
{
    /// <summary>Says on the status line which stocks have reached their storage.</summary>
    public void VerifyMaxReached()
    {
        var line = Scene.Find("StatusMsg")?.Get<Messenger>();
        if (Stone >= MaxStorageStone)
        {
            line?.DisplayMessage(StorageWarning("Stone"), 0f);
        }

        if (Gold >= MaxStorageGold)
        {
            line?.DisplayMessage(StorageWarning("Gold"), 0f);
        }

        if (Mana >= MaxStorageMana)
        {
            line?.DisplayMessage(StorageWarning("Mana"), 0f);
        }
    }
}
