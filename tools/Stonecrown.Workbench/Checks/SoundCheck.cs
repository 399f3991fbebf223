using Stonecrown.Art;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every sound can be synthesised, can be heard and does not clip.</summary>
internal sealed class SoundCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        var syntheses = content.All<Sound>().Select(entry => (entry.Name, Samples: entry.Item.SamplesAsync())).ToList();
        foreach (var (name, samples) in syntheses)
        {
            if (SoundLevels.Fault(samples.GetAwaiter().GetResult()) is { } fault)
            {
                yield return $"The sound \"{name}\" {fault}.";
            }
        }
    }
}
