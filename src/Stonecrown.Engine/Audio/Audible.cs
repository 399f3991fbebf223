namespace Stonecrown.Engine.Audio;

/// <summary>What the running world has playing, for a listener who wants to know what it ought to hear.</summary>
public static class Audible
{
    /// <summary>Each voice that is sounding, paused or not; <see cref="AudibleVoice.Id"/> tells one playing from the next.</summary>
    public static IEnumerable<AudibleVoice> Voices =>
        Soundscape.Current.Playing.Where(voice => !voice.IsOver).Select(voice => new AudibleVoice(voice, voice.Sound, MathF.Max(voice.Gain.X, voice.Gain.Y), voice.IsPaused));
}
