using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Figures.Army;

/// <summary>The colours of a unit: cloth says whose it is, and metal how far it has been upgraded.</summary>
internal readonly record struct Livery(Allegiance Side, int Tier)
{
    public Colour Cloth => Side == Allegiance.Own ? Palette.Own : Palette.Enemy;

    public Colour DarkCloth => Cloth.Darker(0.3f);

    public Colour BrightCloth => Cloth.Lighter(0.15f);

    public Colour Metal => Tier switch { 0 => Palette.Steel.Darker(0.15f), 1 => Palette.Steel, 2 => Palette.Silver, _ => Palette.Gold };

    public Colour Trim => Tier switch { 0 => Palette.Plank, 1 => Palette.Silver, _ => Palette.Gold };

    public bool HasCape => Tier >= 2;

    public bool IsChampion => Tier == 3;
}
