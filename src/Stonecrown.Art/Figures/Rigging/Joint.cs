using Stonecrown.Art.Modelling;

namespace Stonecrown.Art.Figures.Rigging;

/// <summary>A rigid part that turns about its own origin, with the parts that hang from it.</summary>
/// <param name="Name">Unique within its figure: clips find the joint by it.</param>
/// <param name="Pivot">Where it sits on its parent.</param>
/// <param name="Shape">What is drawn there, if anything. Joints given the same model share one mesh.</param>
/// <param name="Children">The joints that move with it.</param>
internal sealed record Joint(string Name, Vector3 Pivot, Model? Shape, params Joint[] Children)
{
    /// <summary>The joint at the ground that hops, topples and squashes a whole figure.</summary>
    public const string Root = "Root";

    /// <summary>How a joint that no clip moves is turned.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Scales the joint and all that hangs from it.</summary>
    public float Size { get; init; } = 1f;
}
