/*
 * Records the screen to Highlights.mp4 in the data folder and lets the player share the result.
 * StartVideoRecording fits the frame to the screen's shape, StopVideoRecording ends the recording
 * and passes on OnVideoReplayComplete, and that callback settles the path and the button.
 * OnButtonShareReplay then shares a path, or explains in a message why there is none.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Video;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Social;

namespace Stonecrown.Game.Battle.Match;

// The highlights' video, and sharing it.
public sealed partial class PVPGameManager
{
    private const int m_VideoOutputHeight = 480;

    public ScreenRecorder m_VideoRecorder { get; set; } = null!;

    public Button m_ShareReplayButton { get; set; } = null!;

    /// <summary>The finished video; null until there is one worth sharing.</summary>
    public string? m_ReplaySharePath { get; private set; }

    /// <summary>Encoders want a width that four divides.</summary>
    public static int VideoWidth(float aspect) => ((int)(Maths.Clamp(aspect, 1f, 2.5f) * m_VideoOutputHeight) + 3) / 4 * 4;

    public void OnButtonShareReplay()
    {
        if (m_ReplaySharePath is { } path)
        {
            SocialManager.Instance.ShareVideo(path);
        }
        else
        {
            SocialManager.Instance.Say(TextManager.GetText(ScreenRecorder.IsAvailable ? "REPLAY_VIDEO_FAILED" : "REPLAY_NEEDS_FFMPEG"));
        }
    }

    private void StartVideoRecording()
    {
        var aspect = Screen.Width / Screen.Height;
        // An aspect of 1.7778 gives 853 once cut to a whole number, which VideoWidth rounds up to
        // 856, so the frame is 856 by 480.
        var format = new VideoFormat(VideoWidth(aspect), m_VideoOutputHeight, FramesPerSecond: 30, BitsPerSecond: 5909760, SecondsBetweenKeyFrames: 3);
        Log.Info($"StartVideoRecording - Aspect Ratio: {aspect} ({format.Width}x{format.Height})");
        m_VideoRecorder.Record(Path.Combine(Device.Current.DataFolder, "Highlights.mp4"), format);
    }

    /// <summary>Without an encoder the button shows all the same, to say what is missing.</summary>
    private void StopVideoRecording()
    {
        // Set before Stop, so that the callback has the last word on the button. With an encoder
        // at hand, the button stays hidden until that callback.
        m_ShareReplayButton.Active = IsBattleReplayHighlights && !m_ReplayEndedManually && !ScreenRecorder.IsAvailable;
        m_VideoRecorder.Stop(OnVideoReplayComplete);
    }

    /// <summary>
    /// A null path still shows the button, and a press then reports the failure. A replay ended by
    /// hand drops the path and hides the button.
    /// </summary>
    private void OnVideoReplayComplete(string? path)
    {
        Log.Info("Saved video recording to: " + path);
        (m_ReplaySharePath, m_ShareReplayButton.Active) = m_ReplayEndedManually ? (null, false) : (path, true);
    }
}
