using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// Slides a hand from a card to a spot on the field, over and over, to show a drag. Its points are kept in a 4:3
/// reference frame whose x runs from the middle of the screen and whose y runs from the bottom; the frame spans the
/// screen, so the hand lands on the card and on the spot at any window size.
/// </summary>
public sealed class MoveHand : Component
{
    private const float LoopDistance = 6f;
    private const float SlowestSpeed = 0.1f;

    /// <summary>Where the hand is, in the reference frame.</summary>
    private Vector3 _anchored;

    /// <summary>The hand's own widget.</summary>
    public Widget m_handIcon { get; private set; } = null!;

    /// <summary>The camera that draws the interface; none when the interface is drawn straight onto the screen.</summary>
    public Camera? m_GUIcam { get; set; }

    public float m_maxSpeed { get; set; } = 6f;

    public Vector3 m_startPos { get; private set; }

    public Vector3 m_targetPos { get; private set; }

    /// <summary>The blend's rate per second in the last frame.</summary>
    public float m_speed { get; private set; }

    public bool m_active { get; private set; }

    public float distance { get; private set; }

    public float maxDistance { get; private set; }

    public float width { get; private set; }

    public float height { get; private set; }

    public float aspect { get; private set; }

    /// <summary>Where the hand is, in the reference frame.</summary>
    public Vector3 AnchoredPosition => _anchored;

    /// <param name="startPos">The card, on the interface.</param>
    /// <param name="targetPos">The spot, in the battle's world.</param>
    /// <param name="init">The hand was hidden, so it starts from the card.</param>
    public void SetupHand(Node startPos, Node targetPos, bool init)
    {
        m_startPos = ToReference(ViewportOfInterface(startPos));
        m_targetPos = ToReference(ViewportOfWorld(targetPos.Position, Camera.Main));
        maxDistance = Vector3.Distance(m_startPos, m_targetPos);
        m_active = true;
        if (init)
        {
            Rebind();
        }
    }

    /// <summary>Puts the hand back on the card.</summary>
    public void Rebind() => PlaceHand(m_startPos);

    /// <summary>The hand starts slowly and speeds up as it nears the spot.</summary>
    public void CalculateSpeed() => m_speed = MathF.Max(m_maxSpeed * (maxDistance - distance) / maxDistance, SlowestSpeed);

    /// <summary>A viewport point (0 to 1 across and up the screen) in the reference frame.</summary>
    public Vector3 ToReference(Vector2 viewport) =>
        new((viewport.X * width - width * 0.5f) / aspect, viewport.Y * height / aspect, 0f);

    /// <summary>A point of the reference frame in pixels.</summary>
    public Vector2 ToScreen(Vector3 anchored) =>
        new Vector2(anchored.X * aspect / width + 0.5f, anchored.Y * aspect / height) * Screen.Size;

    protected override void OnCreate()
    {
        m_handIcon = Node as Widget ?? throw new InvalidOperationException($"{Node.Path}: the drag hand belongs on the hand's own widget.");
        aspect = 1.3333334f;
        width = Screen.Width / Screen.Height * 1024f;
        height = 768f;
    }

    protected override void OnFrame()
    {
        if (!m_active)
        {
            return;
        }

        distance = Vector3.Distance(_anchored, m_targetPos);
        if (distance <= LoopDistance)
        {
            PlaceHand(m_startPos);
            return;
        }

        CalculateSpeed();
        PlaceHand(Vector3.Lerp(_anchored, m_targetPos, Maths.Saturate(m_speed * Time.Delta)));
    }

    private Vector2 ViewportOfInterface(Node node) => node switch
    {
        Widget widget when m_GUIcam is null => widget.ScreenCentre / Screen.Size,
        _ => ViewportOfWorld(node.Position, m_GUIcam ?? Camera.Main),
    };

    private static Vector2 ViewportOfWorld(Vector3 point, Camera? camera) =>
        camera is null ? new Vector2(0.5f) : camera.WorldToScreen(point).XY / camera.PixelSize;

    private void PlaceHand(Vector3 anchored)
    {
        _anchored = anchored;
        m_handIcon.ScreenCentre = ToScreen(anchored);
    }
}
