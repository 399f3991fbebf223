namespace Stonecrown.Art;

/// <summary>Files each drawing of <c>assets/icons</c> as a picture under its file's name, and adds the emotes and rank badges.</summary>
public sealed class IconPack : IContentPack
{
    private const string Folder = "icons/";

    /// <summary>The order is sent between players.</summary>
    private static readonly string[] Emotes = ["EmoteWellPlayed", "EmoteLaugh", "EmoteCry", "EmoteAngry"];

    public static IEnumerable<string> Names =>
        from resource in typeof(IconPack).Assembly.GetManifestResourceNames()
        where resource.StartsWith(Folder, StringComparison.Ordinal)
        orderby resource
        select resource[Folder.Length..];

    public static string Svg(string name)
    {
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

        foreach (var (number, name) in Emotes.Index())
        {
            catalogue.AddPicture($"Emoticons/{number}", catalogue.Find<Picture>(name)!);
        }

        foreach (var rank in Enumerable.Range(0, RankBadge.Count))
        {
            catalogue.AddPicture(RankBadge.PictureName(rank), new VectorPicture(() => RankBadge.Svg(rank)));
        }
    }
}
