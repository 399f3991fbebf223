using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Tutorial.Cutscenes;

// What the captain says, and the tooltip panel of the battles' scripts.
public sealed partial class PVPOnboardingCameraManager
{
    private const string OfficerName = "ONBOARDING_OFFICERNAME";

    /// <summary>The captain's lines: before and after the first battle, then in the dragon battle. A line with a name starts a talk.</summary>
    private static readonly (string? Name, string Text)[] Lines =
    [
        (OfficerName, "ONBOARDING_BATTLESCENE_OFFICERTEXT01"),
        .. Enumerable.Range(2, 10).Select(number => ((string?)null, $"ONBOARDING_BATTLESCENE_OFFICERTEXT{number:00}")),
        (OfficerName, "ONBOARDING_BATTLESCENE02_OFFICERTEXT01"),
        .. Enumerable.Range(2, 4).Select(number => ((string?)null, $"ONBOARDING_BATTLESCENE02_OFFICERTEXT{number:00}")),
    ];

    public Label m_txtToolTipHeader { get; set; } = null!;

    public Label m_txtToolTip { get; set; } = null!;

    /// <summary>The tooltip's next button, which the battle scripts bind.</summary>
    public Button m_btnNextTooltip { get; set; } = null!;

    /// <summary>The tooltip panel's "Intro" and "Outro".</summary>
    public Animator m_tooltipAnim { get; set; } = null!;

    /// <summary>Dims the field behind a tooltip that has nothing on the field to point at.</summary>
    public Widget m_backgroundFader { get; set; } = null!;

    public IReadOnlyList<Widget> m_tooltipIconObjs { get; set; } = [];

    /// <summary>The tooltip's card, which stands at the top of the screen unless what it speaks of is there.</summary>
    public Widget m_tooltipCard { get; set; } = null!;

    /// <summary>Where the card stands when what it speaks of is in the upper half of the screen.</summary>
    public (Anchor? Anchor, Vector2 Offset) TooltipLowPlace { get; set; }

    /// <summary>Shows the speech panel with a line of the captain's; -1 hides it. The override text is not used here.</summary>
    public override void UpdateText(int index, string overrideText = "")
    {
        if (index == -1)
        {
            m_textPanelObj.Active = false;
            return;
        }

        m_textPanelObj.Active = true;
        if (index < 0 || index >= Lines.Length)
        {
            return;
        }

        var (name, text) = Lines[index];
        if (name is not null)
        {
            m_textCharacterName.Text = TextManager.GetText(name);
        }

        Say(TextManager.GetText(text));
    }

    /// <summary>The header is shown as given; the message is a text key. The first two tips dim the field behind them.</summary>
    public void ShowTooltip(string header, string message, bool animated, int iconIndex, Vector3? clearOf = null)
    {
        m_highTooltipPlace ??= (m_tooltipCard.Anchor, m_tooltipCard.Offset);
        var low = clearOf is { } point && Camera.Main is { } camera && camera.WorldToScreen(point).Y > Screen.Height / 2f;
        (m_tooltipCard.Anchor, m_tooltipCard.Offset) = low ? TooltipLowPlace : m_highTooltipPlace.Value;
        m_txtToolTip.Text = TextManager.GetText(message);
        m_txtToolTipHeader.Text = header;
        for (var i = 0; i < m_tooltipIconObjs.Count; i++)
        {
            m_tooltipIconObjs[i].Active = i == iconIndex;
        }

        m_backgroundFader.Active = iconIndex < 2;
        if (animated)
        {
            m_tooltipAnim.Play("Intro");
        }
    }

    private (Anchor? Anchor, Vector2 Offset)? m_highTooltipPlace;

    public void HideTooltip() => m_tooltipAnim.Play("Outro");
}
