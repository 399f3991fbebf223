namespace Stonecrown.Art.Audio.Synth;

/// <summary>What a <see cref="StateVariableFilter"/> lets through.</summary>
internal enum FilterBand
{
    Low,
    Middle,
    High,
}
