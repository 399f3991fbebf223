using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Dragons;

// A wing is modelled flat, reaching along +x and trailing towards -z. Its halves meet along a line parallel to z, so the tip
// can roll about the wrist without tearing the membrane.
internal sealed partial class DragonBody
{
    private static readonly Vector3 Wrist = new(2.8f, 0f, 0.8f);

    /// <summary>Seen from the wrist: the fingertips from the leading edge round to the fold, and then the flank.</summary>
    private static readonly Vector3[] WingEdge =
        [new(4.8f, 0f, 0f), new(4f, 0f, -2.2f), new(2.3f, 0f, -3.5f), new(0f, 0f, -3.7f), new(-2.8f, 0f, -2.6f)];

    private Joint Wing(string side, float mirror)
    {
        Model inner =
        [
            Tube(breed.Hide, 6, (Vector3.Zero, 0.42f), (new(1.3f, 0f, 0.1f), 0.28f), (Wrist, 0.26f)),
            Sheet(breed.Wing.Darker(0.15f), new(1.3f, 0f, 0.1f), Wrist, Wrist + WingEdge[^1], Vector3.Zero).Glow(breed.Radiance),
            Span(WingEdge[^2], WingEdge[^1]).Move(Wrist),
        ];
        Model outer =
        [
            Ball(0.34f, breed.Hide, 6, 4),
            Cone(0.17f, 0.7f, breed.Horn, 4).Pitch(90f).Move(0f, 0f, 0.2f),
            Tube(breed.Hide, 5, 0.25f, 0.05f, Vector3.Zero, new(2.4f, 0f, 0.22f), WingEdge[0] * 1.06f),
            Model.Many(3, i => Span(WingEdge[i], WingEdge[i + 1])),
            Model.Many(3, i => Tube(breed.Hide, 4, 0.15f, 0.04f, Vector3.Zero, WingEdge[i + 1] * 1.04f))
                .When(breed.Wings is WingStyle.Bat or WingStyle.Ragged),
        ];
        return new Joint(side + "Wing", new(0.95f * mirror, 1.2f, 0.1f), inner.Scale(mirror, 1f, 1f), new Joint(
            side + "WingTip", Wrist.WithX(Wrist.X * mirror), outer.Scale(mirror, 1f, 1f)))
        {
            Size = WingSize,
        };
    }

    /// <summary>What fills the wing between two fingers.</summary>
    private Model Span(Vector3 from, Vector3 to) => (breed.Wings switch
    {
        WingStyle.Bat => Membrane(from, to, 1f, 0.85f, 0.8f, 0.85f, 1f),
        WingStyle.Ragged => Membrane(from, to, 1f, 0.66f, 0.92f, 0.6f, 0.86f, 0.7f, 1f),
        WingStyle.Moth => Membrane(from, to, 0.9f, 1.1f, 1.17f, 1.1f, 0.9f) + EyeSpot((from + to) * 0.4f),
        WingStyle.Feathered => Membrane(from, to, 0.6f, 0.6f) + Model.Many(3, i => Plume(Vector3.Lerp(from, to, (i + 0.3f) / 3f), i)),
        _ => Membrane(from, to, 0.55f, 0.5f, 0.55f) + Model.Many(2, i => Shard(Vector3.Lerp(from, to, (i + 0.3f) / 2f) * (1.15f - i * 0.2f))),
    }).Glow(breed.Radiance);

    /// <summary>A fan from the wrist that lightens towards its edge. Each reach says how far out the edge is at that point.</summary>
    private Model Membrane(Vector3 from, Vector3 to, params float[] reaches)
    {
        var edge = reaches.Select((reach, i) => Vector3.Lerp(from, to, i / (reaches.Length - 1f)) * reach).ToList();
        var fan = Model.Many(edge.Count - 1, i => Sheet(breed.Wing, Vector3.Zero, edge[i], edge[i + 1]));
        return new Model(fan.Faces.Select(face =>
            face.With(corner => corner with
            {
                Colour = corner.Position == Vector3.Zero
                ? breed.Wing.Darker(0.2f) : breed.Wing.Lighter(0.18f)
            })));
    }

    private Model EyeSpot(Vector3 at) =>
        Model.Of(Cylinder(0.52f, 0.04f, breed.Marking).Lift(-0.02f), Cylinder(0.26f, 0.08f, breed.Belly).Lift(-0.04f)).Move(at);

    private Model Plume(Vector3 tip, int index)
    {
        var feather = Lathe(breed.Wing, 4, (0.1f, 0f), (0.52f, 0.6f), (0.46f, 0.88f), (0f, 1f)).Turn(45f)
            .Scale(1f, tip.Length() * 1.15f, 0.16f);
        return Model.Of(feather.Gradient(breed.Wing.Lighter(0.35f), breed.Wing.Darker(index % 2 * 0.15f)),
            feather.Scale(0.8f, 0.52f, 2f).Paint(breed.Hide))
            .Pitch(90f).Rotate(Quaternion.Facing(tip));
    }

    private Model Shard(Vector3 tip) =>
        Crystal(0.62f, tip.Length(), breed.Wing, 4).Turn(45f).Scale(1f, 1f, 0.25f).Pitch(90f).Rotate(Quaternion.Facing(tip));
}
