/*
 * Builds the canvas that covers a change of scene and the two clips that move it. Service lays
 * sky, puffs and crest in one hidden stack and gives the TransitionManager the animator and the
 * closing clip. Billow writes keys for these widgets by name, so the names in Service and Billow
 * must agree; both take the puffs from Puffs.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation;

/// <summary>What hides a change of scene: clouds billow in from the edges of the screen and close round the game's crest.</summary>
internal static class Curtain
{
    private const int Columns = 8;
    private const int Rows = 4;
    private const float Seconds = 0.7f;
    private const float PuffSeconds = 0.34f;

    /// <summary>
    /// Must stand before Weather, which uses it in its own initialiser: static fields are set in
    /// the order of the text.
    /// </summary>
    private static readonly Clip Closing = Billow(closing: true);

    private static readonly AnimationGraph Weather = new AnimationGraph()
        .State("Clear", Clip.Rest)
        .State("Out", Closing)
        .State("In", Billow(closing: false));

    /// <summary>Top row first, so that each bank of cloud lies over the one behind it.</summary>
    private static IEnumerable<(string Name, Vector2 Place, float Roll)> Puffs =>
        from row in Enumerable.Range(0, Rows)
        from column in Enumerable.Range(0, Columns)
        let roll = (column * 7 + row * 3) % 5 / 4f
        let across = (column + row % 2 * 0.5f - 0.25f) / (Columns - 1)
        select ($"Puff{row}{column}", new Vector2(across, 0.92f - row * 0.31f + roll * 0.07f), roll);

    public static Node Service()
    {
        var animator = new Animator(Weather);
        return new Canvas(SortOrders.Transition)
        {
            animator,
            new TransitionManager { Anim = animator, _fadeOutAnim = Closing },
            new Stack
            {
                new Stack(new BoxStyle(Colour.Hex(0xCFE8FB))).Anchored(Anchor.Fill).Named("Sky"),
                Puffs.Select(puff => Puff(puff.Name, puff.Place, puff.Roll)),
                new Image("Logo") { Name = "Crest", Size = new(480f, 340f) },
            }.Anchored(Anchor.Fill).Named("Curtain").Hidden(),
        }.Named("TransitionManager");
    }

    private static Widget Puff(string name, Vector2 place, float roll) => new Stack
    {
        new Stack(new BoxStyle(Colour.White, Colour.Hex(0xA9D2F5)) { Radius = BoxStyle.Round }) { Size = new(380f + roll * 90f), Floats = true },
    }.Sized(2f, 2f).Anchored(new Anchor(place.X, place.Y)).Named(name);

    private static Clip Billow(bool closing)
    {
        // The opening is the closing played backwards.
        CurveKey[] Rise(float start, float end) => closing ? [(start, 0f), (end, 1f)] : [(Seconds - end, 1f), (Seconds - start, 0f)];

        // With Seconds at 0.7, the opening's Sky keys run from 1 at 0.08 down to 0 at 0.4. The
        // opening hides the curtain at its end; the closing leaves it shown.
        var clip = Clip.Once(Seconds)
            .Keyed("Curtain", Channel.Shown, (Seconds - 0.04f, 1f), (Seconds, closing ? 1f : 0f))
            .Keyed("Sky", Widget.OpacityChannel, Rise(0.3f, 0.62f))
            .Scale("Crest", Rise(0.38f, 0.64f));
        return Puffs.Aggregate(clip, (keyed, puff) =>
        {
            // Puffs at the sides start first and those in the middle up to 0.26 later, with up to
            // 0.06 more for roll. The last one ends by 0.26 + 0.06 + 0.34 = 0.66. That must stay
            // within Seconds, or the opening's first key would fall before time 0.
            var start = (1f - MathF.Min(1f, MathF.Abs(puff.Place.X - 0.5f) * 2f)) * 0.26f + puff.Roll * 0.06f;
            return keyed.Scale(puff.Name, Rise(start, start + PuffSeconds));
        });
    }
}
