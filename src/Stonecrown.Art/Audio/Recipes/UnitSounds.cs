using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using static Stonecrown.Art.Audio.Synth.Recipe;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>
/// The five sound lists of a kind of battle unit. <paramref name="General"/> is its weapon, <paramref name="Attack"/> the shout that
/// goes with a blow. Units draw their takes by number from the battle's dice, so a list must not get shorter.
/// </summary>
public sealed record UnitSounds(
    IReadOnlyList<Sound> Deploy,
    IReadOnlyList<Sound> General,
    IReadOnlyList<Sound> Attack,
    IReadOnlyList<Sound> Death,
    IReadOnlyList<Sound> Victory)
{
    public static UnitSounds Soldier { get; } = Figure("Soldier", new(150f, Growl: 0.15f), Weapons.Sword, deaths: 6, victories: 8);

    public static UnitSounds Archer { get; } = Figure("Archer", new(255f, Size: 0.85f), Weapons.Bow, deaths: 5, victories: 7);

    public static UnitSounds Mage { get; } = Figure("Mage", new(185f, Size: 0.93f, Growl: 0.3f), Weapons.Spell, deaths: 5, victories: 8);

    public static UnitSounds Ogre { get; } = Figure("Ogre", new(72f, Size: 1.35f, Growl: 0.75f), Weapons.Club, deaths: 6, victories: 8);

    public static UnitSounds Dwarf { get; } = Figure("Dwarf", new(108f, Size: 1.1f, Growl: 0.45f), Weapons.WarHammer, deaths: 6, victories: 8);

    public static UnitSounds Ballista { get; } = Machine("Ballista", Takes("Ballista/General", 1, 0.6f, 0.45f, _ => Weapons.Ballista()));

    public static UnitSounds Turret { get; } = Machine("Turret", Takes("Turret/General", 1, 0.45f, 0.36f, Weapons.Cannon));

    /// <summary>Its general list is an archer's shot, the ogre's blow and its own collapse; the shouts are the ogre's.</summary>
    public static UnitSounds SiegeTower { get; } =
        Machine("SiegeTower", [Archer.General[0], Ogre.General[0], Effect("SiegeTower/Collapse", 1.2f, 0.4f, () => Weapons.Wreck(3))])
            with
        { Attack = Ogre.Attack };

    /// <summary>For the mana bomb and the totems.</summary>
    public static UnitSounds Magic { get; } = Machine("Magic", Takes("Magic/General", 1, 0.6f, 0.34f, _ => Weapons.Spell(4)));

    internal static IEnumerable<Sound> All =>
        new[] { Soldier, Archer, Mage, Ogre, Dwarf, Ballista, Turret, SiegeTower, Magic }
            .SelectMany(kind => (Sound[])[.. kind.Deploy, .. kind.General, .. kind.Attack, .. kind.Death, .. kind.Victory])
            .Distinct();

    private static UnitSounds Figure(string kind, Throat throat, Func<int, Signal> weapon, int deaths, int victories) => new(
        Takes($"{kind}/Deploy", 3, 0.5f, 0.28f, take => Cries.Deploy(throat, take)),
        Takes($"{kind}/General", 3, 0.5f, 0.3f, weapon),
        Takes($"{kind}/Attack", 4, 0.35f, 0.22f, take => Cries.Attack(throat, take)),
        Takes($"{kind}/Death", deaths, 0.62f, 0.25f, take => Cries.Death(throat, take)),
        Takes($"{kind}/Victory", victories, 0.8f, 0.22f, take => Cries.Victory(throat, take)));

    /// <summary>Machines have no voice: their crews cheer for them.</summary>
    private static UnitSounds Machine(string kind, Sound[] weapon) => new(
        Takes($"{kind}/Deploy", 1, 0.6f, 0.4f, _ => Foley.Thump(70f, 0.07f) + Weapons.Ratchet(kind.Length % 4).After(0.1f) * 0.5f),
        weapon,
        Takes($"{kind}/Attack", 1, 0.4f, 0.22f, Weapons.Ratchet),
        Takes($"{kind}/Death", 1, 1.1f, 0.5f, _ => Weapons.Wreck(kind.Length)),
        Soldier.Victory);
}
