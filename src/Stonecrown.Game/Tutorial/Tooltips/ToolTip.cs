using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>The tip card: a header, one tip and its icon, which opens with a flourish and closes when the player says so.</summary>
public sealed class ToolTip : Component, ISingleton
{
    /// <summary>How long the card waits before it springs open, and how long it takes to go.</summary>
    public const float AnimationSeconds = 0.5f;

    /// <summary>The icon of the quests tip, which also brings back the quests button that it speaks of.</summary>
    public const int QuestsIcon = 7;

    private Routine? _closing;

    /// <summary>The card: shown while a tip is open.</summary>
    public Node m_ToolTip { get; set; } = null!;

    public Label m_txtHeader { get; set; } = null!;

    public Label m_txtTip { get; set; } = null!;

    /// <summary>With the states "Shut" (the card shrunk to nothing), "Intro" and "Outro".</summary>
    public Animator m_toolTipAnim { get; set; } = null!;

    /// <summary>Indexed by icon number.</summary>
    public List<Widget> m_Icons { get; } = [];

    /// <summary>The hand that points at the close button once the card is open.</summary>
    public Widget m_handTap { get; set; } = null!;

    public string m_Header { get; private set; } = "";

    public int m_Idx { get; private set; }

    public bool isOpening { get; private set; }

    public bool isClosing { get; private set; }

    /// <param name="txtHeader">Shown as it is.</param>
    /// <param name="txtTip">A text key.</param>
    /// <param name="idx">The icon.</param>
    public void Setup(string txtHeader, string txtTip, int idx)
    {
        (m_Idx, m_Header) = (idx, txtHeader);
        m_txtHeader.Text = txtHeader;
        m_txtTip.Text = TextManager.GetText(txtTip);
        if (idx == QuestsIcon && GuiManager.Current is { } gui)
        {
            gui.QuestsButton.Active = true;
        }

        for (var i = 0; i < m_Icons.Count; i++)
        {
            m_Icons[i].Active = i == idx;
        }

        // A tip asked for while the last one is still going would be hidden by the end of that close.
        if (isClosing)
        {
            _closing?.Stop();
            isClosing = false;
        }

        // The card itself stays shrunk to nothing until its intro plays.
        m_toolTipAnim.Play("Shut");
        m_ToolTip.Active = true;
        if (!isOpening)
        {
            Run(WaitForIntro());
        }
    }

    public void OnButtonClose()
    {
        if (!isClosing)
        {
            _closing = Run(WaitForAnim());
        }
    }

    public IEnumerator<Wait> WaitForIntro()
    {
        isOpening = true;
        yield return Wait.Seconds(AnimationSeconds);
        m_handTap.Active = true;
        m_toolTipAnim.Play("Intro");
        isOpening = false;
    }

    public IEnumerator<Wait> WaitForAnim()
    {
        isClosing = true;
        m_toolTipAnim.Play("Outro");
        m_handTap.Active = false;
        yield return Wait.Seconds(AnimationSeconds);
        m_ToolTip.Active = false;
        isClosing = false;
    }
}
