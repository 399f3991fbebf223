namespace Stonecrown.Art.Audio.Music;

/// <summary>A seat in the band.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
public sealed record Musician(Instrument Instrument, float Level, float Pan = 0f);
