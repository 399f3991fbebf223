using System.Collections.Immutable;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Figures.Rigging;

/// <summary>How a whole figure is held at one moment. Clips are written as a run of stances, the way an animator blocks them out.</summary>
internal sealed class Stance
{
    private readonly ImmutableDictionary<(string Joint, Channel Channel), Vector3> _values;

    private Stance(ImmutableDictionary<(string, Channel), Vector3> values) => _values = values;

    public static Stance Rest { get; } = new(ImmutableDictionary<(string, Channel), Vector3>.Empty);

    /// <summary>Passes through the stances once and holds the last.</summary>
    public static Clip Once(params Beat[] beats) => Keyed(Clip.Once(beats[^1].Time), beats);

    /// <summary>Passes through the stances and is back at the first after <paramref name="seconds"/>.</summary>
    public static Clip Loop(float seconds, params Beat[] beats) => Keyed(Clip.Loop(seconds), [.. beats, beats[0] with { Time = seconds }]);

    /// <summary>A flowing loop, given as the stance at each phase from 0 to 360 degrees.</summary>
    public static Clip Cycle(float seconds, Func<float, Stance> at, int steps = 12) =>
        Keyed(Clip.Loop(seconds),
            [.. Enumerable.Range(0, steps + 1).Select(i => new Beat(seconds * i / steps, at(360f * i / steps), Ease.Linear))]);

    public Stance Turn(string joint, float pitch, float yaw = 0f, float roll = 0f) => With(joint, Channel.Rotation, new(pitch, yaw, roll));

    /// <summary>Turns a joint further from where this stance has it.</summary>
    public Stance Nudge(string joint, float pitch, float yaw = 0f, float roll = 0f) =>
        With(joint, Channel.Rotation, ValueOf((joint, Channel.Rotation)) + new Vector3(pitch, yaw, roll));

    public Stance Move(string joint, float x, float y, float z) => With(joint, Channel.Position, new(x, y, z));

    public Stance Scale(string joint, float x, float y, float z) => With(joint, Channel.Scale, new(x, y, z));

    public Stance Scale(string joint, float factor) => Scale(joint, factor, factor, factor);

    public Stance Hide(string joint) => Scale(joint, 0.001f);

    /// <summary>Carries the whole figure up and forwards.</summary>
    public Stance Hop(float up, float forward = 0f) => Move(Joint.Root, 0f, up, forward);

    /// <summary>Squashes the whole figure, keeping its bulk; a negative amount stretches it.</summary>
    public Stance Squash(float amount) => Scale(Joint.Root, 1f + amount / 2f, 1f - amount, 1f + amount / 2f);

    /// <summary>A figure held in this stance for good, as one model.</summary>
    public Model Freeze(Joint joint) => Model.Join(joint.Children.Select(Freeze)).Add(joint.Shape ?? Model.Empty)
        .Transform(Matrix4x4.CreateScale(ValueOf((joint.Name, Channel.Scale))))
        .Rotate(joint.Rotation * Quaternion.FromAngles(ValueOf((joint.Name, Channel.Rotation))))
        .Move(joint.Pivot + ValueOf((joint.Name, Channel.Position)));

    private static Clip Keyed(Clip clip, Beat[] beats)
    {
        foreach (var track in beats.SelectMany(beat => beat.Stance._values.Keys).Distinct()
            .OrderBy(track => track.Joint, StringComparer.Ordinal))
        {
            var keys = Array.ConvertAll(beats, beat => new CurveKey(beat.Time, beat.Stance.ValueOf(track), beat.Ease));
            clip = clip.Keyed(track.Joint, track.Channel, keys.All(key => key.Value == keys[0].Value) ? keys[..1] : keys);
        }

        return clip;
    }

    private Vector3 ValueOf((string Joint, Channel Channel) track) => _values.GetValueOrDefault(track, track.Channel.Neutral!.Value);

    private Stance With(string joint, Channel channel, Vector3 value) => new(_values.SetItem((joint, channel), value));
}
