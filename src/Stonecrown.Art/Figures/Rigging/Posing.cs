using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Rigging;

/// <summary>Stills of animated figures, for portraits and the gallery.</summary>
internal static class Posing
{
    /// <summary>Stops the figure at a fraction of one state's clip, and any crew at that fraction of their idling.</summary>
    public static Node Posed(this Node figure, string state = "Idle", float progress = 0f)
    {
        foreach (var animator in figure.AllInTree<Animator>())
        {
            // The clip is played on its own, since the graph's rules would leave a state whose parameters are not set.
            var wanted = ReferenceEquals(animator.Node, figure) ? state : animator.State;
            var clip = animator.Graph.States.First(entry => entry.Name == wanted).Clip;
            var still = animator.Node.Add(new Animator(AnimationGraph.Of(clip)));
            still.Advance(clip.Seconds * progress);
            still.Enabled = animator.Enabled = false;
        }

        return figure;
    }

    /// <summary>One exhibit for each of the states: a row of frames of its clip, read from left to right.</summary>
    public static IEnumerable<Exhibit> Strips(string sheet, Func<Node> build, AnimationGraph graph, float spacing, int frames = 6,
        float facing = 115f) =>
        from state in graph.States.DistinctBy(state => state.Clip)
        where state.Clip.Seconds > 0f
        select new Exhibit(sheet, state.Name, () => Strip(state.Name, state.Clip.Loops ? frames : frames - 1, build, spacing, frames, facing))
        {
            Yaw = 0f,
            Pitch = 15f,
            Size = new(768f, 192f),
        };

    private static Node Strip(string state, int steps, Func<Node> build, float spacing, int frames, float facing) => new(state)
    {
        Enumerable.Range(0, frames).Select(frame =>
        {
            var figure = build().Posed(state, (float)frame / steps);
            (figure.LocalPosition, figure.LocalRotation) = (new(frame * spacing, 0f, 0f), Quaternion.FromYaw(facing));
            return figure;
        }),
    };
}
