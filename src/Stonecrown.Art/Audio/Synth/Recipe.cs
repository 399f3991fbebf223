using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>Turns signals into finished sounds: exact length, no rumble, no click at the end, and a set peak level.</summary>
public static class Recipe
{
    private const float LowestHertz = 28f;
    private const float LoopOverlapSeconds = 0.75f;

    /// <summary>A noise that varies a little each time it is played.</summary>
    public static Sound Effect(string name, float seconds, float peak, Func<Signal> make) =>
        new(name, seconds, () => Finish(make(), seconds, peak)) { PitchSpread = 0.05f };

    /// <summary>Notes, which always play in tune.</summary>
    public static Sound Jingle(string name, float seconds, float peak, Func<Signal> make) =>
        new(name, seconds, () => Finish(make(), seconds, peak));

    /// <param name="make">Gives a texture at least as long as the seconds it is passed.</param>
    public static Sound Loop(string name, float seconds, float peak, Func<float, Signal> make) => new(name, seconds, () =>
    {
        var withOverlap = seconds + LoopOverlapSeconds;
        return [.. make(withOverlap).Lasting(withOverlap).HighPass(LowestHertz).Looped(seconds).Peaking(peak).Samples];
    });

    /// <summary>Takes of one effect, named "<paramref name="name"/>/0" and so on.</summary>
    public static Sound[] Takes(string name, int count, float seconds, float peak, Func<int, Signal> make) =>
        [.. Enumerable.Range(0, count).Select(take => Effect($"{name}/{take}", seconds, peak, () => make(take)))];

    private static float[] Finish(Signal signal, float seconds, float peak) =>
        [.. signal.Lasting(seconds).HighPass(LowestHertz).Fade(0.001f, seconds * 0.15f).Peaking(peak).Samples];
}
