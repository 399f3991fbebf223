namespace Stonecrown.Engine.Audio;

/// <param name="Id">The same object for as long as one playing lasts.</param>
/// <param name="Loudness">The louder side's gain, where 1 plays the sound as it was made.</param>
public readonly record struct AudibleVoice(object Id, Sound Sound, float Loudness, bool IsPaused);
