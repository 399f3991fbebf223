/*
 * Runs two separate sine waves: an endless one on its own node's scale, and a single half wave on
 * the affected nodes while the label's text differs from the remembered one.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Breathes slowly, and makes other widgets jump whenever a label's text changes.</summary>
public sealed class PulseObject(float scaleSize = 0.00039f, Label? thisText = null, params Node[] affected) : Component
{
    private Vector3 StartScale;
    private float StartRot;
    private float pulseRot;
    private string? lastString;

    protected override void OnCreate() => StartScale = Node.LocalScale;

    /// <summary>
    /// Remembering the text here keeps a change made while disabled from causing a jump.
    /// </summary>
    protected override void OnEnable() => (StartRot, lastString) = (Chance.Between(0f, 1000f), thisText?.Text);

    protected override void OnFrame()
    {
        Node.LocalScale = StartScale + new Vector3(1f, 1f, 0f) * (MathF.Sin(StartRot) * scaleSize);
        StartRot += Time.Delta * 4.9f;
        if (thisText?.Text != lastString)
        {
            Jump();
        }
    }

    /// <summary>
    /// Called each frame until the half wave ends, after about 0.7 seconds. Only then is the text
    /// remembered, so further changes during a jump don't start another.
    /// </summary>
    private void Jump()
    {
        var swell = MathF.Sin(pulseRot += Time.Delta * 4.5f);
        if (swell < 0f)
        {
            (swell, pulseRot, lastString) = (0f, 0f, thisText?.Text);
        }

        // Sets the scale outright, from 1 up to 1.2, so an affected node's own scale is
        // overwritten.
        Array.ForEach(affected, node => node.LocalScale = new Vector3(new Vector2(1f + 0.2f * swell), 1f));
    }
}
