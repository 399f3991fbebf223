using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>Chooses the part of the world that a shadow map covers. It keeps its choice while it can, so shadows don't crawl.</summary>
internal sealed class ShadowFit(int resolution)
{
    private const float Margin = 1.12f;
    private const float SizeStep = 1.2f;
    private const float ShortestReach = 70f;

    private Matrix4x4 _toLight;
    private Box _covered = Box.Empty;

    /// <summary>From the world to the map, whose every axis runs from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>In world units.</summary>
    public float TexelWidth => MathF.Max(_covered.Size.X, _covered.Size.Y) / resolution;

    public bool Covers(in Box bounds) => bounds.Transformed(_toLight).Overlaps(_covered);

    /// <param name="view">The camera.</param>
    /// <param name="sunDirection">The way the light travels.</param>
    /// <param name="seen">Round everything in view that can be shaded.</param>
    /// <param name="casters">Round everything that casts a shadow.</param>
    public void Follow(Viewpoint view, Vector3 sunDirection, in Box seen, in Box casters)
    {
        var up = MathF.Abs(sunDirection.Normalized.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var toLight = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, up);
        var inView = PartInView(view, seen, toLight);
        var casting = casters.Transformed(toLight);
        var min = new Vector3(Vector2.Max(inView.Min.XY, casting.Min.XY), casting.Min.Z);
        var max = new Vector3(Vector2.Min(inView.Max.XY, casting.Max.XY), casting.Max.Z);
        var needed = Vector3.LessThanOrEqualAll(min, max) ? new Box(min, max) : casting;
        var isTooLoose = needed.Size.X * needed.Size.Y < 0.4f * _covered.Size.X * _covered.Size.Y;
        if (toLight != _toLight || _covered.Including(needed) != _covered || isTooLoose)
        {
            _toLight = toLight;
            Cover(needed);
        }
    }

    /// <summary>The view between the lowest and the highest thing seen, out to where shadows are too small to miss.</summary>
    private static Box PartInView(Viewpoint view, in Box seen, in Matrix4x4 toLight)
    {
        var toGround = MathF.Abs(view.Eye.Y - seen.Min.Y) / MathF.Max(-view.Forward.Y, 0.25f);
        var reach = MathF.Min(MathF.Max(2.2f * toGround, ShortestReach), view.Camera.Far);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = view.Corner(i, i < 4 ? view.Camera.Near : reach);
        }

        var part = Box.Empty;
        for (var i = 0; i < corners.Length; i++)
        {
            for (var bit = 1; bit < corners.Length; bit *= 2)
            {
                var (from, to) = (corners[i], corners[i ^ bit]);
                if (MathF.Max(from.Y, to.Y) >= seen.Min.Y && MathF.Min(from.Y, to.Y) <= seen.Max.Y)
                {
                    var entry = Vector3.Lerp(from, to, Maths.Fraction(from.Y, to.Y, Maths.Clamp(from.Y, seen.Min.Y, seen.Max.Y)));
                    part = part.Including(Vector3.Transform(entry, toLight));
                }
            }
        }

        return part;
    }

    private static float RoundedUp(float length) => MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(length * Margin + 0.1f, SizeStep)));

    /// <summary>Sizes come in steps and corners lie on whole texels, so a pan leaves every shadow's edge as it was.</summary>
    private void Cover(in Box needed)
    {
        var size = new Vector3(RoundedUp(needed.Size.X), RoundedUp(needed.Size.Y), RoundedUp(needed.Size.Z));
        var texel = size / resolution;
        var min = Vector3.Round((needed.Centre - size * 0.5f) / texel) * texel;
        _covered = new Box(min, min + size);
        WorldToMap = _toLight * Matrix4x4.CreateTranslation(-min) * Matrix4x4.CreateScale(Vector3.One / size);
    }
}
