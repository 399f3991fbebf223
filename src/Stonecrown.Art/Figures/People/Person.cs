using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Figures.People;

/// <summary>
/// The parts and proportions of anyone who walks on two legs, facing +z. Everyone has the same joints, so they can share clips.
/// Limbs hang from their origin, and what is held stands upright with its grip at the origin.
/// </summary>
internal sealed record Person(Model Torso, Model Head, Model Arm, Model Leg)
{
    public Model? Weapon { get; init; }

    /// <summary>What the left hand holds: a shield, a bow, a basket.</summary>
    public Model? Shield { get; init; }

    public float HipHeight { get; init; } = Anatomy.LegLength;

    public float HipWidth { get; init; } = 0.27f;

    public Vector3 Neck { get; init; } = new(0f, 0.98f, 0f);

    public Vector3 Shoulder { get; init; } = new(0.6f, 0.82f, 0f);

    public float ArmLength { get; init; } = Anatomy.ArmLength;

    /// <summary>The moving parts of a face that is seen close up.</summary>
    public Joint[] Features { get; init; } = [];

    public Joint Joints() => new(
        Joint.Root,
        Vector3.Zero,
        null,
        new Joint("LeftLeg", new(-HipWidth, HipHeight, 0f), Leg),
        new Joint("RightLeg", new(HipWidth, HipHeight, 0f), Leg),
        new Joint(
            "Body",
            new(0f, HipHeight, 0f),
            Torso,
            new Joint("Head", Neck, Head, Features),
            new Joint("LeftArm", Shoulder.WithX(-Shoulder.X), Arm, new Joint("Shield", new(0f, -ArmLength, 0f), Shield)),
            new Joint("RightArm", Shoulder, Arm, new Joint("Weapon", new(0f, -ArmLength, 0f), Weapon))));
}
