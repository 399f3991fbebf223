using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>How one dragon of the roster looks at every age.</summary>
public sealed class DragonBreed
{
    internal DragonBreed(string name, DragonRarity rarity, (uint Hide, uint Belly, uint Wing, uint Marking, uint Horn) colours,
        HornStyle horns, WingStyle wings, CrestStyle crest, HidePattern pattern)
    {
        (Name, Rarity, Horns, Wings, Crest, Pattern) = (name, rarity, horns, wings, crest, pattern);
        (Hide, Belly, Wing) = (Colour.Hex(colours.Hide), Colour.Hex(colours.Belly), Colour.Hex(colours.Wing));
        (Marking, Horn) = (Colour.Hex(colours.Marking), Colour.Hex(colours.Horn));
    }

    public string Name { get; }

    public DragonRarity Rarity { get; }

    internal Colour Hide { get; }

    internal Colour Belly { get; }

    internal Colour Wing { get; }

    internal Colour Marking { get; }

    internal Colour Horn { get; }

    internal HornStyle Horns { get; }

    internal WingStyle Wings { get; }

    internal CrestStyle Crest { get; }

    internal HidePattern Pattern { get; }

    /// <summary>Rarer dragons have larger horns, crests and wings.</summary>
    internal float Grandeur => 1f + (int)Rarity * 0.1f;

    /// <summary>Light shows through every wing and crest, and the two rarest kinds shine.</summary>
    internal float Radiance => Rarity switch { DragonRarity.Epic => 0.55f, DragonRarity.Legendary => 0.7f, _ => 0.42f };
}
