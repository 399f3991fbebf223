/*
 * Fills a catalogue with pictures made from SVG text, either embedded drawings or badges composed
 * by RankBadge. Register first adds each embedded drawing under its bare name, then emotes, tinted
 * rarity marks and badges under prefixed names. The emotes are looked up among the pictures of the
 * first loop, so that loop must stay first.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Icons;

/// <summary>Files each drawing of <c>assets/icons</c> as a picture under its file's name, and adds the emotes and rank badges.</summary>
public sealed class IconPack : IContentPack
{
    private const string Folder = "icons/";

    /// <summary>The order is sent between players.</summary>
    private static readonly string[] Emotes = ["EmoteWellPlayed", "EmoteLaugh", "EmoteCry", "EmoteAngry"];

    public static IReadOnlyList<(string Rarity, uint Colour)> RarityColours { get; } =
        [("BASIC", 0x6CC244), ("RARE", 0x4FA8FF), ("EPIC", 0xC978FF), ("LEGENDARY", 0xFFC533)];

    public static IEnumerable<string> Names =>
        from resource in typeof(IconPack).Assembly.GetManifestResourceNames()
        where resource.StartsWith(Folder, StringComparison.Ordinal)
        orderby resource
        select resource[Folder.Length..];

    public static string Svg(string name)
    {
        // GetManifestResourceStream gives null for an unknown name, which turns into a
        // KeyNotFoundException here.
        using var stream = typeof(IconPack).Assembly.GetManifestResourceStream(Folder + name)
            ?? throw new KeyNotFoundException($"There is no icon \"{name}\".");
        return new StreamReader(stream).ReadToEnd();
    }

    public void Register(Catalogue catalogue)
    {
        foreach (var name in Names)
        {
            catalogue.AddPicture(name, new VectorPicture(() => Svg(name)));
        }

        // The number is the place in Emotes, so EmoteLaugh becomes Emoticons/1.
        foreach (var (number, name) in Emotes.Index())
        {
            catalogue.AddPicture($"Emoticons/{number}", catalogue.Find<Picture>(name)!);
        }

        foreach (var (rarity, colour) in RarityColours)
        {
            // X6 pads to six digits, so RARE turns the drawing's #B9C2CC into #4FA8FF and leaves
            // its other colours alone.
            catalogue.AddPicture("RarityIndicators/" + rarity, new VectorPicture(() => Svg("Rarity").Replace("#B9C2CC", $"#{colour:X6}")));
        }

        foreach (var rank in Enumerable.Range(0, RankBadge.Count))
        {
            catalogue.AddPicture(RankBadge.PictureName(rank), new VectorPicture(() => RankBadge.Svg(rank)));
        }
    }
}
