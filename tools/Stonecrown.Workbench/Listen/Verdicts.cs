using System.Text.RegularExpressions;
using Stonecrown.Engine.Audio;

namespace Stonecrown.Workbench.Listen;

/// <summary>Judges a recording against what the game said it played, and prints a line for each judgement.</summary>
internal sealed class Verdicts(Recording recording, IReadOnlyList<(Sound Sound, long Frame, float Loudness)> started, IEnumerable<string> log)
{
    /// <summary>The device takes its frames in blocks and a voice starts at the next, so a sound begins up to this late.</summary>
    private const long Latency = Sound.SampleRate / 10;

    /// <summary>Twice as loud as what came just before, in energy: a sound that stands out of the battle's din.</summary>
    private const float Rise = 1.41f;

    /// <summary>The limiter and the pan may take some of a sound, but no more than this much of it may go missing.</summary>
    private const float Share = 0.25f;

    private const string MusicPrefix = "Music/";

    /// <summary>Quieter than a breath: what the switches must leave.</summary>
    private const float SilenceLevel = 1e-4f;

    /// <summary>Soft, but there.</summary>
    private const float Audible = 10f * SilenceLevel;

    /// <summary>The limiter's ceiling, with room for rounding.</summary>
    private const float MostPeak = Mixer.Ceiling + 0.001f;

    private static readonly long Second = Sound.SampleRate;

    private int _faults;

    public int Judge(Hearing hearing)
    {
        Console.WriteLine($"recorded {recording.Frames / (float)Sound.SampleRate:0.0} s; the device mixed {started.Select(start => start.Frame).DefaultIfEmpty().Max() / (float)Sound.SampleRate:0.0} s by the last voice");
        foreach (var deed in hearing.Deeds)
        {
            JudgeDeed(deed);
        }

        foreach (var stretch in hearing.Stretches)
        {
            JudgeStretch(stretch);
        }

        Report(recording.Peak <= MostPeak, $"peak {recording.Peak:0.000}", "nothing clips");
        var unknown = log.Where(line => line.Contains("There is no", StringComparison.Ordinal) && line.Contains("sound", StringComparison.Ordinal)).ToList();
        Report(unknown.Count == 0, string.Join("; ", unknown.Distinct()), "every sound asked for exists");
        return _faults;
    }

    private void JudgeDeed(Hearing.Deed deed)
    {
        var names = string.Join(", ", deed.Started.Select(start => start.Sound.Name).Distinct());
        foreach (var wanted in deed.Sounds)
        {
            if (deed.Started.Find(start => IsOf(start.Sound.Name, wanted)) is not { Sound: not null } voice)
            {
                Report(false, $"played: {names}", $"{deed.What} plays {wanted}");
                continue;
            }

            var before = recording.Median(voice.Frame - Second / 2, Second / 2 - Latency);
            var length = Math.Min(Sound.FramesIn(voice.Sound.Seconds), Second / 2) + 2 * Latency;
            var onset = recording.Envelope(voice.Frame - Latency, length).DefaultIfEmpty().Max();
            var alone = voice.Loudness * Loudest(voice.Sound);
            var heard = onset >= Rise * before && onset >= Share * alone;
            Report(heard, $"{Decibels(onset),6:0.0} dB over {Decibels(before),6:0.0} dB before, {Decibels(alone),6:0.0} dB alone", $"{deed.What} is heard as {voice.Sound.Name}");
        }
    }

    /// <summary>The music switch must silence the music and nothing else; the sound switch everything else and not the music.</summary>
    private void JudgeStretch(Hearing.Stretch stretch)
    {
        var level = Level(stretch);
        var music = stretch.Sounding.Count(sound => sound.StartsWith(MusicPrefix, StringComparison.Ordinal));
        var others = stretch.Sounding.Length - music;
        var holds = (stretch.Music, stretch.Sound) switch
        {
            (false, false) => level < SilenceLevel,
            _ => level >= Audible && (music > 0) == stretch.Music && (others > 0) == stretch.Sound,
        };
        var wanted = (stretch.Music, stretch.Sound) switch
        {
            (true, true) => "music and sounds",
            (true, false) => "music only",
            (false, true) => "sounds but no music",
            _ => "silence",
        };
        Report(holds, $"{Decibels(level),6:0.0} dB; sounding: {string.Join(", ", stretch.Sounding)}", $"{stretch.What}: {wanted}");
    }

    private static bool IsOf(string name, string wanted) =>
        Regex.IsMatch(name, "^" + string.Join(".*", wanted.Split('*').Select(Regex.Escape)) + "$", RegexOptions.CultureInvariant);

    /// <summary>The loudest hop of a sound as it was made.</summary>
    private static float Loudest(Sound sound)
    {
        var samples = Sound.Decode(sound.SamplesAsync().GetAwaiter().GetResult().Span);
        var loudest = 0f;
        for (var start = 0; start + Recording.Hop * sound.Channels <= samples.Length; start += Recording.Hop * sound.Channels)
        {
            var sum = 0f;
            for (var i = start; i < start + Recording.Hop * sound.Channels; i++)
            {
                sum += samples[i] * samples[i];
            }

            loudest = MathF.Max(loudest, MathF.Sqrt(sum / (Recording.Hop * sound.Channels)));
        }

        return loudest;
    }

    private float Level(Hearing.Stretch stretch) => recording.Level(stretch.From, stretch.To - stretch.From);

    private void Report(bool holds, string measured, string claim)
    {
        _faults += holds ? 0 : 1;
        Console.WriteLine($"{(holds ? "ok    " : "FAULT ")} {claim,-44} {measured}");
    }

    private static float Decibels(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-7f));
}
