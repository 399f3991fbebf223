/*
 * Lets a developer spawn units for either side and reload the balance sheets during a battle.
 * SetUpDebugBattle swaps the players' panels for the debug ones and stops the bot from placing
 * units. The spawn buttons go through SpawnForDebugging to PlaceCPUUnit, so their cards are free
 * and at the first level. A reload fetches the sheets one after the other and then loads the
 * battle scene again.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Battle.Match;

// A debug battle: a developer places both armies by hand, and tries changed sheets without leaving.
public sealed partial class PVPGameManager
{
    /// <summary>The troop cards are the sheet's first rows.</summary>
    public const int DebugCards = 8;

    private const int TowerRow = 2, TurretRow = 7;
    private const int ShortestSheet = 65;

    private bool _isReloadingSpreadsheets;

    public Node m_LeftPlayerDebug { get; set; } = null!;

    public Node m_RightPlayerDebug { get; set; } = null!;

    public void SpawnUnitLeft(int unitIdx) => SpawnForDebugging(unitIdx, unitIdx switch { TowerRow => 40f, TurretRow => 34f, _ => 36f }, true);

    public void SpawnUnitRight(int unitIdx) => SpawnForDebugging(unitIdx, unitIdx == TurretRow ? 98f : 88f, false);

    /// <summary>Once the battle is decided, stays on the field to watch the units fight on.</summary>
    public void OnButtonKeepWatching() => GetLocalNetworkPlayer(true)?.SendReplayBattleMessage();

    public void ReloadSpreadsheetsAndReset()
    {
        // The flag stays raised once set, so further presses while the sheets are loading start no
        // second reload.
        if (!_isReloadingSpreadsheets)
        {
            _isReloadingSpreadsheets = true;
            Run(ReloadSpreadsheetsAndResetTask());
        }
    }

    private static IEnumerator<Wait> ReloadSpreadsheetsAndResetTask()
    {
        (string Title, string Name, Func<string, string> Reload)[] sheets =
        [
            ("BattleUnits", "BattleUnitsNew", BattleUnitDataManager.ReloadItemsListFromText),
            ("Settings", "Settings", SettingsManager.ReloadSettingsFromText),
        ];
        foreach (var (title, name, reload) in sheets)
        {
            var sheet = WebRequests.Current.Get($"{WebPaths.SheetByName}?name={name}&localecolumn=0");
            yield return Wait.Until(() => sheet.IsDone);
            // The reload happens inside this message, and only in its last branch, so dropping the
            // log line would drop the reload too. After a network error or a text under 65
            // characters the rows already in memory stay in use.
            Log.Info(sheet.Error is not null ? $"{title} Failed - network error"
                : sheet.Text.Length < ShortestSheet ? $"{title} Failed - spreadsheet empty"
                : $"{title} Success - version number: {reload(sheet.Text)}");
        }

        // Reached whether or not the sheets loaded, so a failed download still restarts the
        // battle.
        SceneLoader.Load("PVP_Game");
    }

    private void SetUpDebugBattle()
    {
        m_GUILeftPlayer?.Node.Active = false;
        m_GUIRightPlayer?.Node.Active = false;
        m_LeftPlayerDebug.Active = m_RightPlayerDebug.Active = true;
        m_bAllowBotUnitPlacement = false;
    }

    private void SpawnForDebugging(int row, float x, bool isFriendly)
    {
        // Rows outside 0 to 7 are ignored, so a button with a wrong index spawns nothing.
        if (row is >= 0 and < DebugCards)
        {
            // X and Z are both fixed and nothing is forced, so a press does nothing while the spot
            // is obstructed.
            PlaceCPUUnit((eBattleUnit)row, new Vector3(x, 0f, Lane.Middle), bOverridePosZ: true, bForcePlacement: false, bOverridePosX: true, isFriendly);
        }
    }
}
