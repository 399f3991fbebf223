/*
 * Holds the roster of dragons as one read-only list, built once when the class is first used. Each
 * row calls the DragonBreed constructor, and the body and egg builders later read its colours,
 * styles and rarity to shape the model. A row's position matters as well as its content, since
 * DragonExhibits passes the index to DragonFigures.Build as the skin. The static usings let rows
 * name styles without their enum, which compiles only while a name used here belongs to just one
 * of the five enums.
 */
using static Stonecrown.Art.Figures.Dragons.CrestStyle;
using static Stonecrown.Art.Figures.Dragons.DragonRarity;
using static Stonecrown.Art.Figures.Dragons.HidePattern;
using static Stonecrown.Art.Figures.Dragons.HornStyle;
using static Stonecrown.Art.Figures.Dragons.WingStyle;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>
/// Adding a breed at the end keeps the existing skin numbers, while inserting or moving a row
/// shifts those after it: Ember is 0, Dune 1 and Bramble 5. The five colours have one type, so
/// swapping two compiles and merely paints the wrong parts. Wing also colours most crests and the
/// egg's studs, and Belly the egg's spots. Rarity does more than label a breed, as it sets ornament
/// size, glow and the egg's decoration. Swept, Shards, Bands and Flames are drawn by default arms,
/// so a new style without its own arm would look like one of them.
/// </summary>
public static class DragonBreeds
{
    /// <summary>In roster order. The colours are hide, belly, wing, marking and horn.</summary>
    public static IReadOnlyList<DragonBreed> All { get; } =
    [
        // Every kingdom's first dragon.
        new("Ember", Basic, (0xE8503A, 0xFFE0A0, 0xFFA63D, 0xB8322C, 0xFFF3D6), Swept, Bat, Spikes, Saddle),

        // Found on the desert, jungle, ice and craggy islands.
        new("Dune", Rare, (0xE9B65C, 0xFFF1CF, 0x2FB8AC, 0xB8712F, 0x8A4F2A), Frill, Ragged, Plates, Stripes),
        new("Liana", Rare, (0x3FAE52, 0xE6F59A, 0xFF6F91, 0x1F7A45, 0xA9703C), Antlers, Feathered, Fins, Spots),
        new("Frost", Epic, (0xBFE8FA, 0xFFFFFF, 0x5DB8F5, 0x6FB4E8, 0xE9FBFF), Crown, Shards, Crystals, Saddle),
        new("Crag", Epic, (0x77737E, 0xCFC4B2, 0xF08A3C, 0x4A4753, 0xEADFC8), Ram, Ragged, Plates, Chequers),

        // Won in the campaign.
        new("Bramble", Basic, (0x86B83E, 0xF5EBB5, 0xB56BC9, 0x557F2B, 0x7A4B2A), Bull, Bat, Spikes, Spots),
        new("Tide", Rare, (0x2C8FDB, 0xCFF6F0, 0x55E3D0, 0x1C5FA8, 0xFFF3D6), Frill, Moth, Fins, Stripes),
        new("Tempest", Epic, (0x4A5591, 0xC9D3F2, 0xFFE14D, 0x2D3361, 0xFFE98A), Lance, Ragged, Spikes, Stripes),
        new("Inferno", Legendary, (0x3D2F38, 0xFF9A2E, 0xFF5A1F, 0xFF6A24, 0xFFC533), Bull, Ragged, Flames, Stripes),

        new("Pebble", Basic, (0xA9A59B, 0xF2EBDA, 0x86BF62, 0x77736C, 0xF2EBDA), Ram, Bat, Plates, Spots),

        // The seventh day's login reward.
        new("Sunrise", Rare, (0xFFA93D, 0xFFF4CF, 0xFF6B7E, 0xF0742C, 0xFFFFFF), Crown, Feathered, Flames, Saddle),

        new("Clover", Basic, (0x4CC47C, 0xF2FBD0, 0xC3EC63, 0x2B9460, 0xFFF3D6), Swept, Moth, Plates, Saddle),
        new("Puddle", Basic, (0x62B5EE, 0xF0FAFF, 0xFFD76B, 0x3A85CC, 0xFFF3D6), Lance, Bat, Fins, Spots),
        new("Plum", Basic, (0x9259C4, 0xF8D9EC, 0xF58CC0, 0x673A99, 0xFFE9B8), Ram, Moth, Spikes, Bands),
        new("Acorn", Basic, (0xA8703F, 0xF7E1B5, 0xE8923A, 0x6F4526, 0xF0E6CE), Antlers, Bat, Plates, Saddle),
        new("Bumble", Basic, (0xFFD23D, 0xFFF6D1, 0xCDEBFA, 0x3D3238, 0x3D3238), Bull, Moth, Spikes, Bands),
        new("Coral", Basic, (0xFF8570, 0xFFEEDD, 0x6FDCD2, 0xFFF1E6, 0xFFD9C2), Frill, Bat, Fins, Bands),
        new("Blossom", Rare, (0xFFA6C9, 0xFFF6F8, 0xFFE3EE, 0xE8659C, 0x8A5A44), Antlers, Moth, Plates, Spots),
        new("Tiger", Rare, (0xF58A2B, 0xFFF6E6, 0xD9452F, 0x3A2A28, 0xFFF6E6), Swept, Ragged, Spikes, Stripes),
        new("Copper", Rare, (0xC9763E, 0xF5D3A1, 0x4CC2A8, 0x8F4A28, 0x7FE0C6), Bull, Shards, Plates, Chequers),
        new("Toadstool", Rare, (0xD93B4A, 0xFBF0D2, 0xF5DDB5, 0xFFFFFF, 0xFBF0D2), Ram, Moth, Fins, Spots),
        new("Nimbus", Rare, (0xEEF2FA, 0xBFDDFA, 0x9CC8FA, 0xB5C2E0, 0xFFD76B), Ram, Feathered, Plates, Saddle),
        new("Amethyst", Epic, (0x6E42BD, 0xE3CCFF, 0xD67DFF, 0xA877F0, 0xF0C9FF), Lance, Shards, Crystals, Chequers),
        new("Venom", Epic, (0x35424A, 0xCDF55C, 0x8CE62E, 0x8CE62E, 0xE3FFA8), Frill, Ragged, Spikes, Spots),
        new("Jade", Epic, (0x1FA884, 0xFFE9A8, 0xF0503F, 0x8CE8C4, 0xFFC533), Antlers, Bat, Flames, Chequers),
        new("Wraith", Epic, (0xE6E0D1, 0x6B6880, 0x4FE0C8, 0x4A475E, 0x4A475E), Bull, Ragged, Flames, Bands),
        new("Midas", Legendary, (0xFFC533, 0xFFF6D6, 0xE0384F, 0xE8961F, 0xFFFFFF), Crown, Bat, Crystals, Chequers),
        new("Aurora", Legendary, (0xF7F4FF, 0xC9F7EC, 0x5CE8C8, 0xD08CFF, 0xFFB8EE), Lance, Feathered, Crystals, Bands),
        new("Starfall", Legendary, (0x2B3175, 0x9FAEF5, 0x8C6BFF, 0xFFE98A, 0xFFE98A), Antlers, Shards, Crystals, Spots),
        new("Solstice", Legendary, (0xC92646, 0xFFD75C, 0xFFB02E, 0xFFC533, 0xFFE98A), Crown, Feathered, Flames, Stripes),
    ];
}
