/*
 * Turns the engine's pause calls into analytics sessions: a change to paused ends the session with
 * its length in whole seconds, and a change back starts the next.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Services.Analytics;

/// <summary>Reports where one stretch of play ends and the next begins.</summary>
public sealed class ApplicationFocusManager : Component, IPersistentSingleton
{
    private float _curTime;
    private float _lastTime;
    private bool m_isPaused;

    protected override void OnPause(bool paused)
    {
        // A repeated call with an unchanged state is dropped, so one pause can't end a session
        // twice.
        if (paused == m_isPaused)
        {
            return;
        }

        if (paused)
        {
            (_curTime, _lastTime) = (Time.Now - _lastTime, Time.Now);
            AnalyticsManager.SessionEnd((int)_curTime);
        }
        else
        {
            AnalyticsManager.SessionStart();
        }

        m_isPaused = paused;
        Log.Info($"Paused after {(int)_curTime} seconds");
    }
}
