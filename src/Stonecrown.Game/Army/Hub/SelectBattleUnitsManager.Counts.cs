using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Army.Hub;

// Mustering by numbers under a might limit, special attacks and defenders. A force of eight cards needs none of them,
// so the hub's view has no buttons for these.
public sealed partial class SelectBattleUnitsManager
{
    /// <summary>Back to how every opening begins, with nothing in use.</summary>
    public void ResetToLastUsed() => Array.Clear(m_Stats.InUseBattleUnitCount);

    public void SaveGame()
    {
        ResetToLastUsed();
        SaveLoadMap.Instance.SaveGame(true);
    }

}
