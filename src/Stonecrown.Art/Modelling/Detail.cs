using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Modelling;

/// <summary>
/// Whether the parts now being drawn are made in full or plainly, for a copy that is small on screen: plain parts have fewer
/// sides where they are thin, and no detail that would be finer than a pixel there. Drawing code asks <see cref="IsCoarse"/>.
/// </summary>
public static class Detail
{
    /// <summary>
    /// A mesh's plain version is drawn while a unit of it spans fewer pixels than this on screen: about twice what the
    /// kingdom's usual view gives, so that only the closer zooms, portraits and stills show the full one.
    /// </summary>
    public const float CoarseBelowPixelsPerUnit = 20f;

    /// <summary>Where only what lies beyond the kingdom's usual view is drawn plainly, as the island's woods are.</summary>
    public const float FarBelowPixelsPerUnit = 10f;

    /// <summary>The longest edge of a round part's outline that still reads as round once plain.</summary>
    private const float RoundEdge = 0.5f;

    [ThreadStatic]
    private static bool _isCoarse;

    [ThreadStatic]
    private static bool _isFar;

    public static bool IsCoarse => _isCoarse;

    /// <summary>Plain, and only ever seen at <see cref="FarBelowPixelsPerUnit"/> or less, so from well above: undersides may go too.</summary>
    public static bool IsFar => _isFar;

    /// <summary>Runs <paramref name="draw"/> with every part in it made plainly, and when <paramref name="far"/>, for the far distance.</summary>
    public static T Coarsely<T>(Func<T> draw, bool far = false)
    {
        var (was, wasFar) = (_isCoarse, _isFar);
        (_isCoarse, _isFar) = (true, far);
        try
        {
            return draw();
        }
        finally
        {
            (_isCoarse, _isFar) = (was, wasFar);
        }
    }

    /// <summary>How many sides a round part of this radius gets: all of them in full, fewer for a thin one when plain.</summary>
    public static int Sides(int sides, float radius) => Pieces(sides, MathF.Abs(radius) * MathF.Tau, 4);

    /// <summary>
    /// How many of <paramref name="count"/> pieces a curve of this length is cut into: all of them in full; when plain, no more
    /// than keep each piece <see cref="RoundEdge"/> long, and at least <paramref name="least"/>.
    /// </summary>
    public static int Pieces(int count, float length, int least) =>
        _isCoarse && count > least ? Math.Clamp((int)MathF.Ceiling(length / RoundEdge), least, count) : count;

    /// <summary>
    /// Bakes <paramref name="full"/>, with <paramref name="plain"/> to draw in its place while a unit of it spans fewer than
    /// <paramref name="belowPixelsPerUnit"/> pixels on screen.
    /// </summary>
    public static Mesh Bake(Model full, Model plain, float belowPixelsPerUnit = CoarseBelowPixelsPerUnit) => Bake(full, plain.Bake(), belowPixelsPerUnit);

    /// <inheritdoc cref="Bake(Model, Model, float)"/>
    public static Mesh Bake(Model full, Mesh plain, float belowPixelsPerUnit = CoarseBelowPixelsPerUnit) =>
        full.Bake(new LevelOfDetail(plain, full.Bounds.Size.Length() * belowPixelsPerUnit));
}
