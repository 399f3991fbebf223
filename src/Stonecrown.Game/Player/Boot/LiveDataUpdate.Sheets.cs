using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Player.Boot;

// The data version, the sheets that come with a new one, and the progress bar that follows them.
public sealed partial class LiveDataUpdate
{
    private const string VersionKey = "LiveDataVersion";
    private const int LongestEmptySheet = 64;
    private const float StageSeconds = 15f;
    private const float StageHeadStart = 3f;

    /// <summary>0 for the version, then one more than the sheets that have finished, whichever they were; last comes the login.</summary>
    private int m_loaderIndex;
    private int _sheetsKept;
    private float _stageTimer = StageHeadStart;
    private readonly string?[] _sheetStatus = new string?[LiveSheet.All.Count];

    /// <summary>One line of the debug panel for each of <see cref="LiveSheet.All"/>.</summary>
    public IReadOnlyList<Label> SheetStatusLines { get; set; } = null!;

    private static int LoginStage => LiveSheet.All.Count + 1;

    private bool AreSheetsComplete => m_loaderIndex == LoginStage;

    /// <summary>A table that chokes on its download keeps the built-in sheet, and the others still get theirs.</summary>
    private static void ReloadLocalData()
    {
        foreach (var sheet in LiveSheet.All)
        {
            if (sheet.LoadLocalData() is { Length: > 0 } text)
            {
                World.Current.Guard(() => sheet.Reload?.Invoke(text), sheet.FileName);
            }
        }
    }

    private IEnumerator<Wait> ReloadLiveDataVersion()
    {
        var reply = WebRequests.Current.Get(WebPaths.DataVersion);
        yield return Wait.Until(() => reply.IsDone);
        if (ReadVersion(reply) is not { } version || version <= Preferences.GetInt(VersionKey))
        {
            LogToDebug("Existing live data version - skipping updates");
            m_loaderIndex = LoginStage;
            yield break;
        }

        LogToDebug("New data version - reloading live data updates");
        (m_loaderIndex, _stageTimer) = (1, StageHeadStart);
        for (var index = 0; index < LiveSheet.All.Count; index++)
        {
            Run(ReloadSheet(index, version));
        }
    }

    private int? ReadVersion(Download reply)
    {
        if (reply.Error is not null)
        {
            LogToDebug("ReloadLiveDataVersion Failed - network error");
            EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_USER_NETWORK_ERROR);
            return null;
        }

        var isNumber = int.TryParse(reply.Text, CultureInfo.InvariantCulture, out var version);
        LogToDebug(isNumber ? $"ReloadLiveDataVersion Success - version number: {version}"
            : reply.Text == "" ? "ReloadLiveDataVersion Failed - spreadsheet empty"
            : "ReloadLiveDataVersion Failed - couldn't parse version number");
        return isNumber ? version : null;
    }

    private IEnumerator<Wait> ReloadSheet(int index, int version)
    {
        var sheet = LiveSheet.All[index];
        var fault = default(string);
        if (sheet.Reload is not null)
        {
            yield return Wait.Seconds(sheet.Delay);
            var reply = WebRequests.Current.Get(WebPaths.Sheets + sheet.FileName);
            yield return Wait.Until(() => reply.IsDone);
            fault = Keep(sheet, reply);
        }

        Log.Info(_sheetStatus[index] = $"Reload{sheet.Name}Data " + (fault is null ? "Success" : $"Failed - {fault}"));
        m_loaderIndex++;

        // Only a whole set counts as having the version, so a sheet that failed is asked for again at the next start.
        if (fault is null && ++_sheetsKept == LiveSheet.All.Count)
        {
            Preferences.Set(VersionKey, version);
        }
    }

    /// <returns>Why the reply was not kept, or null.</returns>
    private static string? Keep(LiveSheet sheet, Download reply)
    {
        if (reply.Error is not null)
        {
            EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_USER_NETWORK_ERROR);
            return "network error";
        }

        return reply.Text.Length <= LongestEmptySheet ? "spreadsheet empty" : sheet.TryCache(reply.Bytes) ? null : "could not be written";
    }

    private void ShowProgress()
    {
        _stageTimer += Time.Delta;
        for (var index = 0; index < _sheetStatus.Length; index++)
        {
            SheetStatusLines[index].Text = _sheetStatus[index] ?? (AreSheetsComplete ? "" : new string('.', (int)(_stageTimer * 5f) % 10));
        }

        if (!AreSheetsComplete)
        {
            UpdateProgressBar(_stageTimer / StageSeconds, LiveSheet.All[Math.Max(m_loaderIndex - 1, 0)].ProgressKey);
        }
        else
        {
            UpdateProgressBar(Backend.IsLoaded ? 1f : 0.5f, Backend.IsLoaded ? "LOADING_SUCCESS" : "LOADING_SERVER");
        }
    }
}
