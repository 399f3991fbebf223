/*
 * Picks the pattern on a dragon's hide, Saddle being the default.
 */
namespace Stonecrown.Art.Figures.Dragons;

internal enum HidePattern
{
    Saddle,
    Stripes,
    Spots,
    Chequers,
    Bands,
}
