/*
 * Picks the shape of a dragon's wings, Bat being the default.
 */
namespace Stonecrown.Art.Figures.Dragons;

internal enum WingStyle
{
    Bat,
    Ragged,
    Moth,
    Feathered,
    Shards,
}
