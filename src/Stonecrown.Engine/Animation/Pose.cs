/*
 * Resolves the graph's slots to nodes once, at construction, then writes blended channel values to
 * them. Animator calls BeginFade before it switches state and Apply to strike a pose. Slot indexes
 * here must match those AnimationState.CurveFor takes.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Animation;

/// <summary>An animator's joints: where each rests, where it is now, and where it was when the present fade began.</summary>
internal sealed class Pose
{
    private readonly Slot[] _slots;

    public Pose(Node root, AnimationGraph graph)
    {
        _slots = new Slot[graph.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var (joint, channel) = graph.Slots[i];
            // A joint that isn't found leaves a default slot with a null Node, which Apply skips.
            if ((joint == "" ? root : root.Descendant(joint)) is { } node)
            {
                var rest = channel.ReadRest(node);
                // Channels with absolute keys have no fixed neutral, so the rest value serves.
                var neutral = channel.Neutral ?? rest.AsVector3();
                _slots[i] = new Slot { Node = node, Owner = node.Parent, Channel = channel, Rest = rest, Neutral = neutral, Value = neutral };
                _slots[i].IsRoot = joint == "";
            }
        }
    }

    public void BeginFade()
    {
        foreach (ref var slot in _slots.AsSpan())
        {
            // Starting from the current value, even halfway through another fade, avoids a jump.
            slot.FadeFrom = slot.Value;
        }
    }

    public void Apply(AnimationState state, float seconds, float weight)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            var curve = state.CurveFor(i);

            // A joint that has been given to another parent, like a dropped weapon, is no longer ours to move.
            var isOurs = slot.Node is { IsDestroyed: false } && (slot.IsRoot || ReferenceEquals(slot.Node.Parent, slot.Owner));
            // A slot the state doesn't key is written only until it is back at neutral, then left
            // alone.
            if (isOurs && (curve is not null || slot.Value != slot.Neutral))
            {
                var value = curve?.VectorAt(seconds) ?? slot.Neutral;
                // Full weight takes the value exactly, so the comparison with Neutral can settle;
                // at 0.25, a fade from 0 to 30 gives 7.5.
                slot.Value = weight >= 1f ? value : Vector3.Lerp(slot.FadeFrom, value, weight);
                slot.Channel.Write(slot.Node!, slot.Rest, slot.Value);
            }
        }
    }

    private struct Slot
    {
        public Node? Node;
        public Node? Owner;
        public bool IsRoot;
        public Channel Channel;
        public Vector4 Rest;
        public Vector3 Neutral;
        public Vector3 Value;
        public Vector3 FadeFrom;
    }
}
