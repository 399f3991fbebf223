using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Audio;

/// <summary>
/// One playing of a sound. The game's thread sets how it should sound and the mixer's thread reads that; each keeps its own
/// place in the sound, so the game runs alike whether or not anybody is listening.
/// </summary>
internal sealed class Voice(SoundSource source, Sound sound, float scale, float detune)
{
    public SoundSource Source => source;

    public Sound Sound => sound;

    public Vector2 Gain { get; private set; }

    public float Pitch { get; private set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>How far it has played by the game's clock.</summary>
    public float Elapsed { get; set; }

    public bool IsOver => IsStopped || (!Loops && Elapsed >= sound.Seconds);

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Follow(float listenerVolume, float pan)
    {
        var volume = Maths.Saturate(source.Volume) * scale * (source.IgnoresListenerVolume ? 1f : listenerVolume);
        Gain = source.Muted ? Vector2.Zero : new Vector2(Maths.Saturate(1f - pan), Maths.Saturate(1f + pan)) * volume;
        Pitch = MathF.Max(0f, source.Pitch) * detune;
    }
}
