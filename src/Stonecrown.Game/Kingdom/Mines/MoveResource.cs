/*
 * Carries an icon across the screen from start to target. SetupIcon must run first, since it
 * supplies the picture, both points and the full distance; OnFrame then blends the position and
 * hides the icon on arrival.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>One flying icon. It lingers at first and hurries as it closes in.</summary>
public sealed class MoveResource : Component
{
    private const float m_maxSpeed = 6f;
    private const float LeastSpeed = 0.1f;
    private const float ArrivesWithin = 5f;

    private Vector2 _position;
    private Vector2 m_targetPos;
    private float maxDistance;

    private Image Icon => (Image)Node;

    public void SetupIcon(string picture, Vector2 start, Vector2 target)
    {
        Icon.Show(picture);
        Icon.Active = true;
        (Icon.ScreenCentre, _position, m_targetPos, maxDistance) = (start, start, target, Vector2.Distance(start, target));
    }

    protected override void OnFrame()
    {
        var distance = Vector2.Distance(_position, m_targetPos);
        if (distance <= ArrivesWithin * Canvas.PixelsPerUnit)
        {
            Icon.Active = false;
            return;
        }

        // Speed grows with the share covered: of 600 units, 0.1 applies at the start and 3 at 300
        // left. Without LeastSpeed the icon would never set out.
        var speed = MathF.Max(m_maxSpeed * (maxDistance - distance) / maxDistance, LeastSpeed);
        Icon.ScreenCentre = _position = Vector2.Blend(_position, m_targetPos, speed * Time.Delta);
    }
}
