/*
 * Writes each sound in the catalogue as a WAV file in a subfolder of the gallery, replacing
 * slashes in its name so that they are not taken for folders.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Workbench.Gallery;

/// <summary>The gallery's sounds, as WAV files in a folder that <c>--only</c> picks as it would a sheet.</summary>
internal static class Recordings
{
    public const string FolderName = "Sounds";

    public static void Write(Catalogue content, DirectoryInfo gallery)
    {
        var folder = gallery.CreateSubdirectory(FolderName);
        // ToList calls SamplesAsync for every sound before the loop waits for the first, so work
        // done in the background can overlap.
        var syntheses = content.All<Sound>().Select(entry => (entry.Name, entry.Item.Channels, Samples: entry.Item.SamplesAsync())).ToList();
        foreach (var (name, channels, samples) in syntheses)
        {
            using var file = File.Create(Path.Combine(folder.FullName, $"{name.Replace('/', '-')}.wav"));
            WaveFile.Write(file, Sound.Decode(samples.GetAwaiter().GetResult().Span), channels);
        }

        Console.WriteLine($"{folder.FullName} ({syntheses.Count} sounds)");
    }
}
