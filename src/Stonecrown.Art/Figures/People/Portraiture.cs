using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.People;

/// <summary>Eyes for the faces that are seen close up.</summary>
internal static class Portraiture
{
    /// <summary>Looks along +z. It glows a little so that it stays bright under a brow or a hat.</summary>
    public static Model Eye(float radius, Colour iris) => Model.Of(
        Lens(1f, Colour.White, 0f),
        Lens(0.84f, iris, 0.17f).Move(-0.08f, 0f, 0f),
        Lens(0.64f, Palette.Ink, 0.33f).Move(-0.1f, 0.04f, 0f),
        Lens(0.22f, Colour.White, 0.56f).Move(0.08f, 0.32f, 0f),
        Lens(0.1f, Colour.White, 0.56f).Move(-0.3f, -0.22f, 0f)).Glow(0.45f).Scale(radius, radius * 1.15f, radius * 0.7f);

    /// <summary>Shuts the "Eyes" joint for a moment.</summary>
    public static Clip Blinking(this Clip clip, float time) =>
        clip.Scale("Eyes", (time, 1f), (time + 0.07f, 1f, 0.08f, 1f), (time + 0.18f, 1f));

    private static Model Lens(float radius, Colour colour, float forward) =>
        Ball(radius, colour, FigureDetail.Count(12, 8), FigureDetail.Count(4, 3)).Scale(1f, 0.45f, 1f).Pitch(90f).Move(0f, 0f, forward);
}
