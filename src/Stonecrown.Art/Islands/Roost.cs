/*
 * Draws a floating rock whose number both names its mesh and seeds its shape, so each number has a
 * look of its own.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Islands;

/// <summary>A rock that floats beside the island, with a dais for a dragon at its origin.</summary>
public static class Roost
{
    public static Node Build(int number) => new("Roost") { new MeshView(Meshes.Get("Roost" + number, () => Draw(number))) };

    /// <summary>
    /// The dais is 0.6 high and sunk by 0.6, which puts its top at the origin, while the props
    /// stand on the grass at -0.6. Nine flowers 40 degrees apart close the circle, at distances 11,
    /// 12 and 13 in turn, and the seed turns them by 11 degrees a number.
    /// </summary>
    private static Model Draw(int seed) => Model.Of(
        Lathe(Palette.Rock, 11, (0f, -17f), (4f, -13f), (9f, -8f), (13.5f, -3.5f), (14f, -1.4f)).Jitter(0.9f, seed),
        Lathe(Palette.Grass, 11, (13.5f, -2.2f), (15f, -1.4f), (14.4f, -0.7f), (0f, -0.6f)),
        Frustum(8.2f, 7.6f, 0.6f, Palette.Stone, 14).Lift(-0.6f),
        Ring(7.2f, 0.28f, Palette.Gold, 14),
        ModelParts.Brazier().Scale(2f).Move(8.5f, -0.6f, 6.5f).MirrorX(),
        ModelParts.Crystals(4.5f, Palette.Mana).Move(-10f, -0.6f, -5f),
        ModelParts.CoinHeap(2.6f, 1.4f).Move(9.5f, -0.6f, -3f),
        ModelParts.Pine(seed).Scale(1.5f).Move(7f, -0.6f, -10.5f),
        ModelParts.Tree(seed).Scale(1.4f).Move(-4.5f, -0.6f, -11.5f),
        Model.Many(9, i => ModelParts.Flower(i % 2 == 0 ? Colour.White : Palette.Gold).Scale(2f).Move(0f, -0.6f, 11f + i % 3).Turn(40f * i + 11f * seed)));
}
