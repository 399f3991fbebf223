/*
 * Keeps a text log of the battle's units, tick by tick, with a screenshot now and then, while
 * debugLogging is on. LogCRC appends the current tick to _unitsCRCLog, taking its checksums from
 * GetUnitsCRC and the detail from LogUnit. The log stays in memory until SaveCRCLog writes it out,
 * and SetMode clears it, so it has to be saved before the mode changes.
 */
using System.Globalization;
using System.Text;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Battle.Units.Behaviours;

namespace Stonecrown.Game.Battle.Flow.Replay;

// A developer's aid: comparing the two logs shows the first tick at which a playback leaves its recording.
public sealed partial class PVPReplayManager
{
    private const int TicksBetweenScreenshots = 90;

    private readonly StringBuilder _unitsCRCLog = new();

    public bool debugLogging { get; set; }

    /// <summary>Adds a line for every unit to each tick's checksum.</summary>
    public bool verboseLogging { get; set; } = true;

    public string DebugFolder { get; set; } = "replay-debug";

    private bool IsRecording => curMode == ePVPReplayState.Recording;

    /// <summary>
    /// The growing multiplier makes the order of the units count from the third on. Units that add
    /// 10, 20 and 30 give 3203, then 6446, then (6446 + 30) * 3 = 19428; with the last two swapped
    /// the result is 19458.
    /// </summary>
    public static int GetUnitsCRC(List<BattleUnitBehaviourBase> units, bool includeHealth)
    {
        var (sum, multiplier) = (3193, 1);
        foreach (var unit in units)
        {
            // Scaling before the cast keeps two decimals: 1.237 counts as 123, so a smaller drift
            // goes unseen.
            var place = unit.Node.LocalPosition * 100f;
            sum += unit.m_UnitGUID + (int)place.X + (int)place.Y + (int)place.Z + (includeHealth ? (int)(unit.m_Health * 10f) : 0);
            sum *= multiplier++;
        }

        return sum;
    }

    public void LogCRC(List<BattleUnitBehaviourBase> units)
    {
        if (!debugLogging)
        {
            return;
        }

        // The first checksum leaves health out, so a difference in the second alone points to
        // health and not to position. The invariant culture keeps the text comparable between
        // machines.
        _unitsCRCLog.Append(
            CultureInfo.InvariantCulture,
            $"Tick: {logicTickCount} - CRC: {GetUnitsCRC(units, false)}/{GetUnitsCRC(units, true)} - NumUnits: {units.Count}\n");
        if (verboseLogging)
        {
            units.ForEach(LogUnit);
        }

        // Shots fall on ticks 0, 90, 180 and so on, so those of a recording and its playback pair
        // up by tick; the suffix tells them apart.
        if (logicTickCount % TicksBetweenScreenshots == 0 && World.Current.FindService<IScreenReader>() is { } screen)
        {
            WriteDebugFile($"debugReplayGrab_{logicTickCount:D8}_{(IsRecording ? 0 : 1)}.png", screen.EncodePng(screen.Capture()));
        }
    }

    public void SaveCRCLog() => WriteDebugFile(IsRecording ? "debugRecording.txt" : "debugReplay.txt", Encoding.UTF8.GetBytes(_unitsCRCLog.ToString()));

    private void LogUnit(BattleUnitBehaviourBase unit)
    {
        var (at, bound) = (unit.Node.LocalPosition, unit.m_MovementDestination);
        _unitsCRCLog
            .Append(CultureInfo.InvariantCulture, $"\tType: {unit.m_BattleUnitType} - Pos: {at.X:0.0000}/{at.Z:0.0000} - GUID: {unit.m_UnitGUID}")
            .Append(CultureInfo.InvariantCulture, $" - Health: {unit.m_Health} - DestPos: {bound.X:0.0000}/{bound.Z:0.0000}")
            .Append(CultureInfo.InvariantCulture, $" - Random: {unit.m_UnitCurRandomValue}\n");
    }

    /// <summary>
    /// An existing folder is reused, and a file of the same name is overwritten.
    /// </summary>
    private void WriteDebugFile(string name, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(DebugFolder).FullName, name), bytes);
}
