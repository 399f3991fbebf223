namespace Stonecrown.Art.Figures.Dragons;

/// <summary>What runs down a dragon's back and ends its tail.</summary>
internal enum CrestStyle
{
    Spikes,
    Plates,
    Fins,
    Crystals,
    Flames,
}
