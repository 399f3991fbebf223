using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Tutorial.Cutscenes;

namespace Stonecrown.Game.Tutorial.Battle;

// What the scripts point with: the marker on the field, the dragging hand, the arrow and the highlight frames.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>Room round a framed control, in canvas units, so that the frame's edge does not hide it.</summary>
    private const float FrameMargin = 10f;

    /// <summary>The size of a frame round a point of the field, in canvas units.</summary>
    private const float WorldFrameSize = 96f;

    private const float ArrowScale = 0.6f;

    /// <summary>The marker on the field where a card is to be dropped.</summary>
    public Node m_Indicator { get; set; } = null!;

    public Widget m_PVPOnBoardingGUI_Arrow { get; set; } = null!;

    /// <summary>The layer over the interface that holds the arrow, the frames and the dimmer. It takes no clicks.</summary>
    public Widget m_HighlightLayer { get; set; } = null!;

    public IReadOnlyList<TutorialFrame> m_pnlHighlight { get; set; } = [];

    /// <summary>Dims the battle while the layer shows and no frame does; a frame dims round itself.</summary>
    public Widget m_pnlBackground { get; set; } = null!;

    public Widget m_handIcon { get; set; } = null!;

    public MoveHand m_MoveHand { get; set; } = null!;

    /// <summary>What the first battle's opponent does without: rank, trophies and the cards it brought.</summary>
    public IReadOnlyList<Node> m_RightPanelDetails { get; set; } = [];

    /// <summary>The player's trophies, which the scripted battles leave out.</summary>
    public Node? m_LeftPanelTrophies { get; set; }

    public void EnableLocationIndicator(Vector3 position)
    {
        m_Indicator.LocalPosition = new Vector3(position.X, 0f, position.Z);
        m_Indicator.Active = true;
    }

    public void DisableLocationIndicator() => m_Indicator.Active = false;

    /// <summary>A hand that is already moving keeps its loop; a hand that was hidden starts again from the card.</summary>
    public void MoveHand(bool active, Node? startPos, Node? targetPos)
    {
        if (!active || startPos is null || targetPos is null)
        {
            m_handIcon.Active = false;
            return;
        }

        var wasShown = m_handIcon.Active;
        m_handIcon.Active = true;
        m_MoveHand.SetupHand(startPos, targetPos, !wasShown);
    }

    /// <param name="rot">Degrees anticlockwise: 0 points right.</param>
    /// <param name="fxOff">Canvas units from the target's centre.</param>
    public void EnableArrow(Widget location, float rot, float fxOff, float fyOff)
    {
        var arrow = m_PVPOnBoardingGUI_Arrow;
        (arrow.Angle, arrow.Zoom, arrow.Active) = (rot, ArrowScale, true);
        arrow.ScreenCentre = location.ScreenCentre + new Vector2(fxOff, fyOff) * Canvas.PixelsPerUnit;
        RefreshLayer();
    }

    public void DisableArrow()
    {
        m_PVPOnBoardingGUI_Arrow.Active = false;
        RefreshLayer();
    }

    /// <summary>Frames a control: the frame takes the control's rectangle, so it fits at every window size.</summary>
    public void EnableHighlightPanel(int idx, Widget location, float fxOff = 0f, float fyOff = 0f)
    {
        if (m_pnlHighlight.ElementAtOrDefault(idx) is not { } frame)
        {
            return;
        }

        m_pnlBackground.Active = false;
        frame.Frame.Active = true;
        frame.Frame.Cover(location, FrameMargin);
        frame.Frame.Offset += new Vector2(fxOff, fyOff);
        RefreshLayer();
    }

    /// <summary>Frames a point of the field as the battle camera sees it, with the cue to tap it.</summary>
    public void EnableHighlightPanelToWorldPoint(int idx, Vector3 location)
    {
        if (Camera.Main is { } camera)
        {
            FrameOnScreen(idx, camera.WorldToScreen(location).XY);
        }
    }

    /// <summary>Frames what stands on a point of the field, such as an ember, which rises above the point it lies on.</summary>
    public void EnableHighlightPanelToWorldPoint(int idx, Widget standing) => FrameOnScreen(idx, standing.ScreenCentre);

    private void FrameOnScreen(int idx, Vector2 centre)
    {
        if (m_pnlHighlight.ElementAtOrDefault(idx) is not { } frame)
        {
            return;
        }

        m_pnlBackground.Active = false;
        (frame.Frame.Active, frame.TapCue.Active) = (true, true);
        frame.Frame.Size = new Vector2(WorldFrameSize);
        frame.Frame.ScreenCentre = centre;
        RefreshLayer();
    }

    public void ShowTapCue(int idx) => m_pnlHighlight.ElementAtOrDefault(idx)?.TapCue.Active = true;

    public void DisableAllHighlightPanel()
    {
        m_pnlBackground.Active = true;
        foreach (var frame in m_pnlHighlight)
        {
            (frame.TapCue.Active, frame.Frame.Active) = (false, false);
        }

        RefreshLayer();
    }

    public bool IsFrameShown(int idx) => m_pnlHighlight.ElementAtOrDefault(idx)?.Frame.Active == true;

    /// <summary>The layer shows only while it points at something.</summary>
    private void RefreshLayer() =>
        m_HighlightLayer.Active = m_PVPOnBoardingGUI_Arrow.Active || m_pnlHighlight.Any(frame => frame.Frame.Active);

    /// <summary>Points the hand from a card of the hand to the marker; a card that is not there leaves the step waiting.</summary>
    private void PointFromCard(int slot) => MoveHand(true, Hand.m_ScrollItems.ElementAtOrDefault(slot)?.Card, m_Indicator);

    private void HidePointers()
    {
        MoveHand(false, null, null);
        DisableLocationIndicator();
    }
}
