using Stonecrown.Engine.Animation;

namespace Stonecrown.Art.Figures.Rigging;

/// <summary>A stance at a time in a clip, and the ease that leads up to it. Written as a tuple.</summary>
internal readonly record struct Beat(float Time, Stance Stance, Ease Ease = Ease.Smooth)
{
    public static implicit operator Beat((float Time, Stance Stance) beat) => new(beat.Time, beat.Stance);

    public static implicit operator Beat((float Time, Stance Stance, Ease Ease) beat) => new(beat.Time, beat.Stance, beat.Ease);
}
