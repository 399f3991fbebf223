/*
 * Plays half a sine wave over its own node and the given ones, adding to the scales they had on
 * creation.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Swells once when asked, together with some other widgets.</summary>
public sealed class PulseButton(params Node[] affected) : Component
{
    private const float ScaleFactor = 0.15f;

    private (Node Node, Vector3 Scale)[] _startScales = [];
    /// <summary>
    /// PI means at rest, so nothing swells until ButtonPress sets the phase to 0.
    /// </summary>
    private float StartRot = MathF.PI;

    public void ButtonPress() => StartRot = 0f;

    protected override void OnCreate() => _startScales = [.. affected.Append(Node).Select(node => (node, node.LocalScale))];

    protected override void OnFrame()
    {
        if (StartRot < MathF.PI)
        {
            // Stopping exactly at PI gives a last frame with no swell, which restores the starting
            // scales after about 0.21 seconds.
            StartRot = MathF.Min(StartRot + Time.Delta * 15f, MathF.PI);
            var swell = MathF.Max(MathF.Sin(StartRot), 0f) * ScaleFactor;
            Array.ForEach(_startScales, start => start.Node.LocalScale = start.Scale + new Vector3(swell, swell, 0f));
        }
    }
}
