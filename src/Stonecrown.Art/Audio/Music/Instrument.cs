using Stonecrown.Art.Audio.Synth;

namespace Stonecrown.Art.Audio.Music;

/// <summary>Sounds one note, held for <paramref name="seconds"/>; it may ring on after that.</summary>
public delegate Signal Instrument(float hertz, float seconds);
