using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Animation;

/// <summary>Rattles its node about the parent's placement. Put the camera on this node and steer the parent.</summary>
public sealed class CameraShake : Component
{
    private const float UnitsPerMagnitude = 0.35f;
    private const float DegreesPerMagnitude = 0.9f;

    private readonly List<Tremor> _tremors = [];

    /// <param name="magnitude">1 is a firm thud.</param>
    /// <param name="roughness">Swings a second.</param>
    /// <param name="fadeIn">Seconds until it is at its strongest.</param>
    /// <param name="fadeOut">Seconds from then until it has died away.</param>
    public void Shake(float magnitude, float roughness = 12f, float fadeIn = 0.05f, float fadeOut = 0.5f) =>
        _tremors.Add(new Tremor(Time.Now, roughness, new Curve((0f, 0f), (fadeIn, magnitude), (fadeIn + fadeOut, 0f, Ease.Out))));

    protected override void OnLateFrame()
    {
        if (_tremors.Count == 0)
        {
            return;
        }

        _tremors.RemoveAll(static tremor => Time.Now - tremor.Start > tremor.Strength.EndTime);
        var swing = Vector3.Zero;
        foreach (var (start, roughness, strength) in _tremors)
        {
            var phase = Time.Now * roughness;
            var wobble = new Vector3(Noise.At(phase, 0.5f), Noise.At(phase, 7.5f), Noise.At(phase, 13.5f)) * 2f - Vector3.One;
            swing += wobble * strength.At(Time.Now - start);
        }

        Node.LocalPosition = swing.WithZ(0f) * UnitsPerMagnitude;
        Node.LocalAngles = swing * DegreesPerMagnitude;
    }

    private readonly record struct Tremor(float Start, float Roughness, Curve Strength);
}
