/*
 * Pairs a clip with its curves, indexed by the graph's slot numbers.
 */
namespace Stonecrown.Engine.Animation;

internal sealed class AnimationState(string name, Clip clip, Curve?[] curvesBySlot)
{
    public string Name { get; } = name;

    public Clip Clip { get; } = clip;

    /// <summary>
    /// Slots that later states added lie past this array's end and read as unkeyed.
    /// </summary>
    public Curve? CurveFor(int slot) => slot < curvesBySlot.Length ? curvesBySlot[slot] : null;
}
