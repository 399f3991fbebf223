/*
 * Picks the shape of a dragon's horns, Swept being the default.
 */
namespace Stonecrown.Art.Figures.Dragons;

internal enum HornStyle
{
    Swept,
    Ram,
    Bull,
    Antlers,
    Lance,
    Crown,
    Frill,
}
