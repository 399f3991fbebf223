using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Game.Tutorial.Battle;

/// <summary>
/// Clears the interface off the screen for a cutscene or the follow camera. In normal play a double tap brings it back;
/// during the tutorial battles the cutscenes alone decide.
/// </summary>
public sealed class UIHideManager : Component, ISingleton
{
    public List<Node> m_ObjectsToHide { get; } = [];

    public bool bIsUIHidden { get; private set; }

    /// <summary>When the first tap of a double tap came, in seconds of game time.</summary>
    public float m_FirstClickTime { get; private set; }

    /// <summary>How close together the two taps of a double tap must be.</summary>
    public float m_TimeBetweenClicks { get; private set; }

    /// <summary>No double tap is being timed.</summary>
    public bool bCoroutineAllowed { get; private set; }

    public int m_ClickCounter { get; private set; }

    public void HideUI(bool isHideUI)
    {
        m_ObjectsToHide.ForEach(node => node.Active = !isHideUI);
        bIsUIHidden = isHideUI;
    }

    protected override void OnStart() => (m_TimeBetweenClicks, bCoroutineAllowed, m_ClickCounter) = (0.3f, true, 0);

    protected override void OnFrame()
    {
        if (!bIsUIHidden)
        {
            return;
        }

        if (Input.PointerWentUp && IsNormalPlay())
        {
            m_ClickCounter++;
        }

        if (m_ClickCounter == 1 && bCoroutineAllowed)
        {
            (bCoroutineAllowed, m_FirstClickTime) = (false, Time.Now);
        }

        if (bCoroutineAllowed)
        {
            return;
        }

        if (Time.Now < m_FirstClickTime + m_TimeBetweenClicks)
        {
            if (m_ClickCounter != 2)
            {
                return;
            }

            HideUI(false);
        }

        (m_ClickCounter, m_FirstClickTime, bCoroutineAllowed) = (0, 0f, true);
    }

    /// <summary>The tutorial battles' taps belong to their cutscenes.</summary>
    private static bool IsNormalPlay() => PVPDataTransfer.Current is { m_curOnBoardingLevel: >= PVPDataTransfer.NormalPlay };
}
