/*
 * Lists the dragon pictures for the catalogue: every age, every breed as adult, baby and egg, and
 * strips of the animation clips. Figures are passed as delegates, so listing the exhibits doesn't
 * build the models.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Art.Figures.Dragons;

internal sealed class DragonExhibits : IExhibitor
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. from age in Enum.GetValues<DragonAge>()
           select new Exhibit("DragonAges", age.ToString(), () => DragonFigures.Build(age).Posed()) { Yaw = 150f, Pitch = 12f,
               Size = new(780f, 560f) },
        .. Breeds("DragonAdults", DragonAge.Adult),
        .. Breeds("DragonBabies", DragonAge.Baby),
        .. Breeds("DragonEggs", DragonAge.Egg),
        .. Posing.Strips("DragonClips", () => DragonFigures.Build(DragonAge.Adult), DragonGraphs.Perched, 13f, 5),
        .. Posing.Strips("DragonClips", () => DragonFigures.Build(DragonAge.Hatching), DragonGraphs.Hatching, 6.5f),
        .. Posing.Strips("DragonClips", () => DragonFigures.Build(DragonAge.Egg), DragonGraphs.Egg, 5f),
    ];

    /// <summary>
    /// The roster index serves as the skin and opens the caption, so the first reads "0 Ember,
    /// Basic".
    /// </summary>
    private static IEnumerable<Exhibit> Breeds(string sheet, DragonAge age) => DragonBreeds.All.Select((breed, skin) =>
        new Exhibit(sheet, $"{skin} {breed.Name}, {breed.Rarity}", () => DragonFigures.Build(age, skin).Posed()) { Yaw = 142f, Pitch = 14f });
}
