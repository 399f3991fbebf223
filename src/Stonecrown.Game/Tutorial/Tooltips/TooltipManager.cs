using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>
/// Press-and-hold tooltips: a finger held still on a control for a moment fades in a small panel that explains it, near
/// the finger and towards the middle of the screen; lifting the finger or dragging it fades the panel out.
/// </summary>
public sealed class TooltipManager : Component, ISingleton
{
    /// <summary>Modal backgrounds carry this name: what lies under one is never explained.</summary>
    public const string BlockerName = "btnbgblocker";

    public Label m_txtHeader { get; set; } = null!;

    public Label m_txtDescription { get; set; } = null!;

    /// <summary>The name of the control that was explained, shown only in debug mode.</summary>
    public Label m_txtDebug { get; set; } = null!;

    public Image m_imgIcon { get; set; } = null!;

    /// <summary>The panel, whose opacity fades it.</summary>
    public Widget m_tooltipParent { get; set; } = null!;

    public List<TooltipIcon> m_tooltipIcons { get; } = [];

    /// <summary>How far from the finger the panel sits, as a share of the screen's height.</summary>
    public float m_screenDistanceAway { get; set; } = 0.35f;

    /// <summary>A fade lasts one over this, in seconds.</summary>
    public float m_fadeSpeed { get; set; } = 2f;

    public float m_minTapTimer { get; set; } = 0.6f;

    /// <summary>In pixels.</summary>
    public float m_dragThreshold { get; set; } = 30f;

    public bool m_debugMode { get; set; }

    /// <summary>A tooltip is shown.</summary>
    public bool m_isActive { get; private set; }

    /// <summary>The fade's progress: 0 to 1 while it runs, above 1 once it is over.</summary>
    public float m_timer { get; private set; }

    public float m_curTapTimer { get; private set; }

    /// <summary>Where the finger was in the last frame of the hold.</summary>
    public Vector2 m_prevPos { get; private set; }

    /// <summary>The finger moved away from a tooltip; no other opens until it is lifted.</summary>
    public bool m_isDragging { get; private set; }

    protected override void OnStart()
    {
        m_timer = 1.1f;
        m_tooltipParent.Opacity = 0f;
        m_txtDebug.Active = false;
    }

    protected override void OnFrame()
    {
        var isDown = Input.PointerIsDown;
        var pointer = Input.Pointer;
        if (!m_isActive && isDown && !m_isDragging)
        {
            m_curTapTimer += Time.Delta;
            m_prevPos = pointer;
            if (m_curTapTimer < m_minTapTimer)
            {
                return;
            }

            CheckForTooltipElement();
            if (m_isActive)
            {
                CheckDragThreshold(pointer);
            }
        }
        else if (!m_isActive)
        {
            // A tooltip that a drag closed has nothing more to close: its fade-out is left to run out, so it never flashes back.
            if (!m_isDragging && !isDown && m_curTapTimer > 0f)
            {
                m_curTapTimer = 0f;
            }

            if (!isDown)
            {
                m_isDragging = false;
            }
        }
        else if (!isDown || m_isDragging)
        {
            // A fade-in that is cut short fades out from its mirror image, so the panel may jump a little.
            if (m_timer >= 1f)
            {
                m_timer = 0f;
            }

            m_isActive = false;
            if (!isDown)
            {
                m_isDragging = false;
            }
        }
        else
        {
            CheckDragThreshold(pointer);
        }

        UpdateTimer();
    }

    /// <summary>Walks what lies under the finger, the topmost first, up to the first control with a tooltip or a blocker.</summary>
    public void CheckForTooltipElement()
    {
        foreach (var hit in Ui.HitsAt(m_prevPos))
        {
            if (LoadTooltip(hit))
            {
                return;
            }

            if (IsBlocker(hit))
            {
                if (m_debugMode)
                {
                    Log.Info("Tooltip Debug: Breaker found - " + hit.Name);
                }

                return;
            }
        }
    }

    public bool LoadTooltip(Widget? objectSelected)
    {
        if (objectSelected is null || TooltipDataManager.GetTooltip(objectSelected.Name) is not { } tooltip)
        {
            return false;
        }

        SetTooltipPosition(m_prevPos);
        m_txtHeader.Text = TextManager.GetText(tooltip.m_headerText);
        m_txtDescription.Text = TextManager.GetText(tooltip.m_descriptionText);
        m_txtDebug.Text = objectSelected.Name;
        m_imgIcon.Picture = GetTooltipIcon(tooltip.m_tooltipSpriteReference);
        (m_timer, m_isActive, m_curTapTimer) = (0f, true, 0f);

        // The finger was held to read about the control, not to press it.
        Ui.TakeAsHold();
        return true;
    }

    /// <returns>Whether the finger has moved far enough to count as a drag.</returns>
    public bool CheckDragThreshold(Vector2 mousePosition)
    {
        if ((mousePosition - m_prevPos).LengthSquared() >= m_dragThreshold * m_dragThreshold)
        {
            m_isDragging = true;
        }

        return m_isDragging;
    }

    public void UpdateTimer()
    {
        if (m_timer > 1f)
        {
            return;
        }

        m_timer += Time.Delta * m_fadeSpeed;
        m_tooltipParent.Opacity = Maths.Saturate(m_isActive ? m_timer : 1f - m_timer);
    }

    /// <summary>Puts the panel towards the middle of the screen from the finger, and wholly on the screen.</summary>
    public void SetTooltipPosition(Vector2 objectPosition)
    {
        m_tooltipParent.ScreenCentre = Placement(objectPosition, Screen.Size, m_tooltipParent.ScreenRect.Size, m_screenDistanceAway);
    }

    /// <summary>The panel's centre, in pixels, for a finger at <paramref name="finger"/>.</summary>
    public static Vector2 Placement(Vector2 finger, Vector2 screen, Vector2 panel, float distanceAway)
    {
        var (width, height) = ((int)screen.X, (int)screen.Y);
        var direction = (new Vector2(width / 2, height / 2) - finger).Normalized;
        var place = finger + direction * (distanceAway * screen.Y);
        return new Vector2(Clamp(place.X, panel.X, screen.X), Clamp(place.Y, panel.Y, screen.Y));
    }

    public Picture? GetTooltipIcon(string tooltipReference) =>
        m_tooltipIcons.FirstOrDefault(icon => icon.m_tooltipReference == tooltipReference)?.m_tooltipSprite;

    /// <summary>Over the far edge it is pulled back, and then over the near edge it is pushed forward.</summary>
    private static float Clamp(float centre, float size, float screen)
    {
        var far = centre + size / 2f - screen;
        var at = far > 0f ? centre - far : centre;
        var near = centre - size / 2f;
        return near < 0f ? at - near : at;
    }

    /// <summary>A named blocker, or the backdrop of a modal window, which stops a press from reaching what is beneath.</summary>
    private static bool IsBlocker(Widget hit) => hit.Name.ToLowerInvariant() == BlockerName || hit is Canvas;
}
