using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Foundation.Gui.Popups;

/// <summary>The kingdom's toast. Messages take their turns.</summary>
public sealed class PanelMessage : Component, ISingleton
{
    public const float IntroSeconds = 0.3f;
    public const float OutroSeconds = 0.4f;
    private const float ReadingSeconds = 2f;

    private readonly Queue<string> m_queue = [];
    private bool m_queued;

    public Animator m_animMessage { get; set; } = null!;

    public Label m_txtMessage { get; set; } = null!;

    public Sparks m_pfxSparkles { get; set; } = null!;

    public void ShowMessage(string message)
    {
        m_queue.Enqueue(message);
        if (!m_queued)
        {
            m_queued = true;
            Run(ShowQueue());
        }
    }

    /// <summary>Ends what the toast says and has waiting, at once: the story cuts to a close-up with none of the kingdom's words over it.</summary>
    public void Hush()
    {
        m_queue.Clear();
        if (!m_queued)
        {
            return;
        }

        StopRoutines();
        m_queued = false;
        m_txtMessage.Opacity = 0f;
        m_animMessage.Play("PanelOutro");
    }

    private IEnumerator<Wait> ShowQueue()
    {
        while (m_queue.TryDequeue(out var message))
        {
            // The words are faded, not hidden, so that the ribbon arrives at the size that they need.
            (m_txtMessage.Text, m_txtMessage.Opacity) = (message, 0f);
            m_animMessage.Play("PanelIntro");
            yield return Wait.Seconds(IntroSeconds);

            m_txtMessage.Opacity = 1f;
            m_pfxSparkles.Play();
            yield return Wait.Seconds(ReadingSeconds);

            m_txtMessage.Opacity = 0f;
            m_animMessage.Play("PanelOutro");
            yield return Wait.Seconds(OutroSeconds);
        }

        m_queued = false;
    }
}
