/*
 * Animates a bomb's model frame by frame while m_active is set, working from the scale and tint it
 * had on the first active frame.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>Makes a bomb's model swell, shiver and blink, ever faster. When it stops, the model stays as it is.</summary>
public sealed class ManaBombAnimation(MeshView renderer, Colour endColour) : Component
{
    private const float InflateSpeed = 0.2f;
    private const float MaxWobble = 1.5f;
    private const float WobbleSpeedIncrease = 0.2f;

    private (float Scale, Colour Colour)? _start;
    private float _swelling;
    private float _speed = 1f;
    private float _wobbleSpeed = 30f;

    public bool m_active { get; set; }

    protected override void OnFrame()
    {
        if (!m_active)
        {
            return;
        }

        // The pattern fails on null, so the first active frame only records the starting look.
        if (_start is not var (scale, colour))
        {
            _start = (Node.LocalScale.X, renderer.Tint);
            return;
        }

        // Because _speed itself grows by 1 a second, the swelling quickens: about 0.3 after one
        // second and 0.8 after two.
        _swelling += Time.Delta * _speed * InflateSpeed;
        _speed += Time.Delta;
        _wobbleSpeed += WobbleSpeedIncrease;
        Node.LocalScale = new Vector3(scale + _swelling);
        // Shifting the bounce down by MaxWobble centres the tilt on 0, from -1.5 to 1.5 degrees.
        Node.LocalAngles = Node.LocalAngles.WithZ(Maths.Bounce(Time.Now + _wobbleSpeed, 2f * MaxWobble) - MaxWobble);
        renderer.Tint = Colour.Blend(colour, endColour, Maths.Bounce(Time.Now + 2f * _speed, 1f));
    }
}
