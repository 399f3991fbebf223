namespace Stonecrown.Art;

internal enum HidePattern
{
    Saddle,
    Stripes,
    Spots,
    Chequers,
    Bands,
}
