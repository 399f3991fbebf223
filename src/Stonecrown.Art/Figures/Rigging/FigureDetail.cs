namespace Stonecrown.Art;

/// <summary>
/// Whether the figures' recipes are being run plainly: with fewer sides and without what is smaller than a pixel once a figure
/// stands a few tens of pixels high. A crowd's <see cref="Rig"/> runs its recipe once in full and once plainly, and draws the
/// plain parts while the figure is small on screen. It is a switch of its own, apart from the kit's <see cref="Detail"/>, since
/// a figure's parts are made plain by hand, each to the size it is seen at, and the kit's plain shapes would thin them twice.
/// </summary>
internal static class FigureDetail
{
    [ThreadStatic]
    private static bool _isPlain;

    public static bool IsPlain => _isPlain;

    /// <summary>Runs a recipe plainly.</summary>
    public static T Plainly<T>(Func<T> recipe)
    {
        var was = _isPlain;
        _isPlain = true;
        try
        {
            return recipe();
        }
        finally
        {
            _isPlain = was;
        }
    }

    /// <summary><paramref name="full"/> in full, and <paramref name="plain"/> while a recipe is run plainly: sides, bands, copies.</summary>
    public static int Count(int full, int plain) => _isPlain ? plain : full;

    /// <summary>The full model, or the plain one while a recipe is run plainly.</summary>
    public static Model Either(Func<Model> full, Func<Model> plain) => _isPlain ? plain() : full();

    /// <summary>This part in full detail, and nothing in a plain figure.</summary>
    public static Model InFull(this Model part) => part.When(!_isPlain);

    /// <summary>
    /// A lathe with <paramref name="sides"/> sides in full and <paramref name="plainSides"/> plainly, whose radii are then widened
    /// as far as the full lathe's bounds allow, so that the plain one stands as broad.
    /// </summary>
    public static Model Lathe(Colour colour, int sides, int plainSides, params (float Radius, float Y)[] profile)
    {
        if (!_isPlain || plainSides >= sides)
        {
            return Shapes.Lathe(colour, sides, profile);
        }

        var widening = Widening(sides, plainSides);
        return Shapes.Lathe(colour, plainSides, Array.ConvertAll(profile, point => (point.Radius * widening, point.Y)));
    }

    /// <summary>A tube with fewer sides plainly, widened in the same way as <see cref="Lathe"/>.</summary>
    public static Model Tube(Colour colour, int sides, int plainSides, params (Vector3 Point, float Radius)[] path)
    {
        if (!_isPlain || plainSides >= sides)
        {
            return Shapes.Tube(colour, sides, path);
        }

        var widening = Widening(sides, plainSides);
        return Shapes.Tube(colour, plainSides, Array.ConvertAll(path, point => (point.Point, point.Radius * widening)));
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
