using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Figures.Rigging;

/// <summary>How plainly the figures' recipes are being run.</summary>
internal enum FigureLevel
{
    Full,

    /// <summary>With fewer sides and without what is smaller than a pixel once a figure stands a few tens of pixels high.</summary>
    Plain,

    /// <summary>
    /// Plainer still, for a figure some ten pixels a unit: the fewest sides that keep its outline, and nothing narrower than a
    /// pixel there, nor anything that its own clothes hide from every side.
    /// </summary>
    Bare,
}

/// <summary>
/// How plainly the figures' recipes are being run (see <see cref="FigureLevel"/>). A crowd's <see cref="Rig"/> runs its recipe
/// once at each of its levels, and draws a plainer level's parts while the figure is small on screen. It is a switch of its own,
/// apart from the modelling parts' <see cref="Detail"/>, since a figure's parts are made plain by hand, each to the size it is seen at, and
/// the modelling parts' plain shapes would thin them twice.
/// </summary>
internal static class FigureDetail
{
    [ThreadStatic]
    private static FigureLevel _level;

    /// <summary>Whether the recipe is being run plainly or barely: whatever a plain figure leaves off, a bare one does too.</summary>
    public static bool IsPlain => _level >= FigureLevel.Plain;

    public static bool IsBare => _level == FigureLevel.Bare;

    /// <summary>Runs a recipe at a level.</summary>
    public static T At<T>(FigureLevel level, Func<T> recipe)
    {
        var was = _level;
        _level = level;
        try
        {
            return recipe();
        }
        finally
        {
            _level = was;
        }
    }

    /// <summary><paramref name="full"/> in full, and <paramref name="plain"/> while a recipe is run plainly: sides, bands, copies.</summary>
    public static int Count(int full, int plain) => IsPlain ? plain : full;

    /// <summary>A count at each level.</summary>
    public static int Count(int full, int plain, int bare) => _level switch { FigureLevel.Full => full, FigureLevel.Plain => plain, _ => bare };

    /// <summary>The full model, or the plain one while a recipe is run plainly.</summary>
    public static Model Either(Func<Model> full, Func<Model> plain) => IsPlain ? plain() : full();

    /// <summary>The model for each level.</summary>
    public static Model Either(Func<Model> full, Func<Model> plain, Func<Model> bare) => IsBare ? bare() : Either(full, plain);

    /// <summary>This part in full detail, and nothing in a plain figure.</summary>
    public static Model InFull(this Model part) => part.When(!IsPlain);

    /// <summary>Leaves off the faces that <paramref name="hidden"/> picks while a recipe is run barely.</summary>
    public static Model BarelyWithout(this Model part, Func<Face, bool> hidden) => IsBare ? part.Without(hidden) : part;

    /// <summary>
    /// A lathe with <paramref name="sides"/> sides in full and <paramref name="plainSides"/> plainly, whose radii are then widened
    /// as far as the full lathe's bounds allow, so that the plain one stands as broad.
    /// </summary>
    public static Model Lathe(Colour colour, int sides, int plainSides, params (float Radius, float Y)[] profile) =>
        Lathe(colour, sides, plainSides, plainSides, profile);

    /// <summary>A lathe with fewer sides plainly and fewer again barely, each widened in the same way.</summary>
    public static Model Lathe(Colour colour, int sides, int plainSides, int bareSides, params (float Radius, float Y)[] profile)
    {
        var fewer = Count(sides, plainSides, bareSides);
        if (fewer >= sides)
        {
            return Shapes.Lathe(colour, sides, profile);
        }

        var widening = Widening(sides, fewer);
        return Shapes.Lathe(colour, fewer, Array.ConvertAll(profile, point => (point.Radius * widening, point.Y)));
    }

    /// <summary>A tube with fewer sides plainly, widened in the same way as <see cref="Lathe"/>.</summary>
    public static Model Tube(Colour colour, int sides, int plainSides, params (Vector3 Point, float Radius)[] path) =>
        Tube(colour, sides, plainSides, plainSides, path);

    /// <summary>A tube with fewer sides plainly and fewer again barely.</summary>
    public static Model Tube(Colour colour, int sides, int plainSides, int bareSides, params (Vector3 Point, float Radius)[] path)
    {
        var fewer = Count(sides, plainSides, bareSides);
        if (fewer >= sides)
        {
            return Shapes.Tube(colour, sides, path);
        }

        var widening = Widening(sides, fewer);
        return Shapes.Tube(colour, fewer, Array.ConvertAll(path, point => (point.Point, point.Radius * widening)));
    }

    /// <summary>How far a plain outline's radius can grow before it leaves the full outline's bounds on any side.</summary>
    private static float Widening(int sides, int plainSides)
    {
        var (full, plain) = (Extent(sides), Extent(plainSides));
        var ratios = (full.Min / plain.Min, full.Max / plain.Max);
        return MathF.Min(MathF.Min(ratios.Item1.X, ratios.Item1.Y), MathF.Min(ratios.Item2.X, ratios.Item2.Y));
    }

    /// <summary>The bounds in x and z of a unit outline with so many sides.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(int sides)
    {
        var points = Array.ConvertAll(Shapes.Circle(1f, 0f, sides), point => new Vector2(point.X, point.Z));
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>Stretches a plain part to fill the bounds of the full part that it stands for.</summary>
    public static Model Filling(this Model plain, Box bounds)
    {
        var (min, max) = plain.Bounds;
        var stretch = bounds.Size / (max - min);
        return plain.Move(-(min + max) / 2f).Scale(stretch.X, stretch.Y, stretch.Z).Move(bounds.Centre);
    }
}
