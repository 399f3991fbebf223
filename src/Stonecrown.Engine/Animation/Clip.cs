using System.Collections.Immutable;

namespace Stonecrown.Engine.Animation;

/// <summary>
/// Keyed motion, written once and shared by every animator. CurveKey times are in seconds. A joint is the name of a node
/// below the animator, or "" for the animator's own node; joints that a model lacks are passed over.
/// <code>Clip.Loop(0.8f).Turn("ArmLeft", (0f, 30, 0, 0), (0.4f, -30, 0, 0), (0.8f, 30, 0, 0))</code>
/// </summary>
public sealed record Clip(float Seconds, bool Loops)
{
    /// <summary>Leaves everything at rest.</summary>
    public static Clip Rest { get; } = Once(0f);

    public ImmutableArray<(string Joint, Channel Channel, Curve Curve)> Tracks { get; private init; } = [];

    public ImmutableArray<(float Time, string Name)> Cues { get; private init; } = [];

    public static Clip Once(float seconds) => new(seconds, Loops: false);

    public static Clip Loop(float seconds) => new(seconds, Loops: true);

    /// <inheritdoc cref="Channel.Rotation"/>
    public Clip Turn(string joint, params CurveKey[] keys) => Keyed(joint, Channel.Rotation, keys);

    /// <inheritdoc cref="Channel.Position"/>
    public Clip Move(string joint, params CurveKey[] keys) => Keyed(joint, Channel.Position, keys);

    /// <inheritdoc cref="Channel.Scale"/>
    public Clip Scale(string joint, params CurveKey[] keys) => Keyed(joint, Channel.Scale, keys);

    /// <summary>Keys any channel. A later track of the same joint and channel replaces an earlier one.</summary>
    public Clip Keyed(string joint, Channel channel, params CurveKey[] keys) => this with { Tracks = Tracks.Add((joint, channel, new Curve(keys))) };

    /// <summary>Raises <see cref="Animator.Cued"/> whenever playback passes the time.</summary>
    public Clip Cue(float time, string name) => this with { Cues = Cues.Add((time, name)) };
}
