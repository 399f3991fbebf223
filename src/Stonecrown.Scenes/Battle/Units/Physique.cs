using Stonecrown.Art.Audio.Recipes;
using Stonecrown.Art.Figures.Army;

namespace Stonecrown.Scenes.Battle.Units;

/// <summary>A kind's body, and the measures by which its bar and effects are fitted to it.</summary>
internal sealed record Physique(UnitFigure Figure, UnitSounds Sounds, float Radius, float Height)
{
    public static Physique Soldier => new(UnitFigure.Soldier, UnitSounds.Soldier, 1f, 3.6f);

    public static Physique Archer => new(UnitFigure.Archer, UnitSounds.Archer, 1f, 3.6f);

    public static Physique Mage => new(UnitFigure.Mage, UnitSounds.Mage, 1f, 4.1f);

    public static Physique Ogre => new(UnitFigure.Ogre, UnitSounds.Ogre, 1.7f, 5.2f);

    public static Physique Dwarf => new(UnitFigure.Dwarf, UnitSounds.Dwarf, 1.2f, 3.2f);

    public static Physique Ballista => new(UnitFigure.Ballista, UnitSounds.Ballista, 3f, 6f);

    public static Physique SiegeTower => new(UnitFigure.SiegeTower, UnitSounds.SiegeTower, 3f, 11f);

    public static Physique Turret => new(UnitFigure.Turret, UnitSounds.Turret, 2.6f, 5.2f);

    public static Physique JungleTotem => new(UnitFigure.JungleTotem, UnitSounds.Magic, 2f, 6.5f);

    public static Physique IceTotem => JungleTotem with { Figure = UnitFigure.IceTotem };

    public static Physique ManaBomb => new(UnitFigure.ManaBomb, UnitSounds.Magic, 1.8f, 3.6f);
}
