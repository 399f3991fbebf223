using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

public sealed partial class Model
{
    public Model Paint(Colour colour) => Recolour(_ => colour);

    /// <summary>Paints each face by where it is or which way it looks: stripes, patches, bellies.</summary>
    public Model Paint(Func<Face, Colour> colourOf) => WithFaces(face => Painted(face, colourOf(face)));

    public Model PaintWhere(Func<Face, bool> chosen, Colour colour) => WithFaces(face => chosen(face) ? Painted(face, colour) : face);

    /// <summary>Snow, moss or turf on the faces whose normal rises at least as steeply as <paramref name="flatness"/>.</summary>
    public Model PaintTops(Colour colour, float flatness = 0.6f) => PaintWhere(face => face.Normal.Y >= flatness, colour);

    /// <summary>Paints every other one of <paramref name="count"/> slices about the y axis: tents, balloons, wheels.</summary>
    public Model Stripes(int count, Colour colour) => PaintWhere(
        face => (int)MathF.Round((MathF.Atan2(face.Centre.X, -face.Centre.Z) / MathF.Tau + 1f) * count) % 2 == 0, colour);

    public Model Recolour(Func<Colour, Colour> change) => WithCorners(corner => corner with { Colour = change(corner.Colour) });

    public Model Recolour(Colour from, Colour to) => Recolour(colour => colour == from ? to : colour);

    /// <summary>Blends from one colour at the bottom to another at the top.</summary>
    public Model Gradient(Colour bottom, Colour top)
    {
        var (min, max) = Bounds;
        return WithCorners(corner => corner with { Colour = Colour.Blend(bottom, top, Maths.Fraction(min.Y, max.Y, corner.Position.Y)) });
    }

    /// <summary>Makes each face a little lighter or darker than its neighbours, which reads as stone, bark or leaves.</summary>
    public Model Mottle(float amount = 0.06f, int seed = 0) => WithFaces(face =>
    {
        var shade = Scatter(face.Centre, seed + 977) * amount;
        return face.With(corner => corner with { Colour = shade > 0f ? corner.Colour.Lighter(shade * 0.7f) : corner.Colour.Darker(-shade) });
    });

    /// <summary>Darkens what is near the ground, as if little light reached it. Floors and what glows are spared.</summary>
    public Model DarkFeet(float height = 1f, float amount = 0.25f) => WithFaces(face => face.Normal.Y > 0.9f ? face : face.With(corner =>
        corner with { Colour = corner.Colour.Darker(amount * (1f - corner.Glow) * Maths.Fraction(height, 0f, corner.Position.Y)) }));

    public Model Glow(float amount = 1f) => WithCorners(corner => corner with { Glow = amount });

    /// <summary>Lets the wind move the top by <paramref name="amount"/> while the bottom stays put.</summary>
    public Model Sway(float amount)
    {
        var (min, max) = Bounds;
        return Sway(point => amount * Maths.Fraction(min.Y, max.Y, point.Y));
    }

    public Model Sway(Func<Vector3, float> amountAt) => WithCorners(corner => corner with { Sway = amountAt(corner.Position) });

    private static Face Painted(Face face, Colour colour) => face.With(corner => corner with { Colour = colour });
}
