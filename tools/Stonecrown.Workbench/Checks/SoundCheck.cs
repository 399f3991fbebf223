using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every sound can be synthesised, can be heard and does not clip.</summary>
internal sealed class SoundCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        var syntheses = content.All<Sound>().Select(entry => (entry.Name, Samples: entry.Item.SamplesAsync())).ToList();
        foreach (var (name, samples) in syntheses)
        {
            if (Fault(samples) is { } fault)
            {
                yield return $"The sound \"{name}\" {fault}.";
            }
        }
    }

    private static string? Fault(Task<ReadOnlyMemory<short>> synthesis)
    {
        try
        {
            return SoundLevels.Fault(Sound.Decode(synthesis.GetAwaiter().GetResult().Span));
        }
        catch (InvalidOperationException failure)
        {
            // A sample that is not a number cannot be stored, so it fails the synthesis.
            return $"cannot be made: {failure.Message}";
        }
    }
}
