/*
 * Lists the exhibits for the effects: missiles in flight, bursts caught at two moments, spell
 * circles, spells on a soldier and a turret's stages of damage. The tables hold builders rather
 * than nodes, so nothing is built until an exhibit's function runs. Exhibits turns the tables and
 * the Spell values into entries, with small helpers staging those that need a scale or a figure.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Effects;

internal sealed class EffectExhibits : IExhibitor
{
    /// <summary>
    /// Speed draws a missile's wake out behind it; the arrow has no wake, so it stays still.
    /// </summary>
    private static readonly (string Name, Func<Node> Build, float Speed)[] Flying =
    [
        ("Arrow", Missiles.Arrow, 0f),
        ("Mage bolt", Missiles.MageBolt, 12f),
        ("Turret shot", Missiles.TurretShot, 14f),
        ("Ballista ball", Missiles.BallistaBall, 25f),
        ("Fireball", Missiles.Fireball, 50f),
    ];

    /// <summary>
    /// The bomb has no fuse here, so it bursts at once, and is raised by its own height to put its
    /// ring at ground level.
    /// </summary>
    private static readonly (string Name, Func<Node> Build)[] Bursting =
    [
        ("Arrow", Blasts.ArrowImpact),
        ("Mage bolt", Blasts.MageImpact),
        ("Turret shot", Blasts.TurretImpact),
        ("Ballista ball", Blasts.BallistaImpact),
        ("Fireball", () => Blasts.FireballImpact(6f)),
        ("Mana bomb", () => Blasts.ManaExplosion(7f, fuseSeconds: 0f, height: 3f).At(0f, 3f, 0f)),
        ("Ballista wreck", Blasts.BallistaWreck),
        ("Tower wreck", Blasts.TowerWreck),
    ];

    /// <summary>
    /// Poison is left out on units because OnUnit has no look for it and would draw Quagmire's mud.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. from missile in Flying
           select new Exhibit("Effects", missile.Name, () => missile.Build().At(0f, 3f, 0f).With(new Body { Velocity = Vector3.Forward * missile.Speed }))
           {
               Yaw = -90f,
               Seconds = 0.3f,
           },
        .. from blast in Bursting
           from seconds in new[] { 0.15f, 0.45f }
           select new Exhibit("Effects", $"{blast.Name}, {seconds} s", blast.Build) { Seconds = seconds },
        .. Enum.GetValues<Spell>().Select(spell => new Exhibit("Effects", $"{spell} circle", () => Circle(spell)) { Seconds = 1f }),
        .. Enum.GetValues<Spell>().Except([Spell.Poison]).Select(spell => new Exhibit("Effects", $"{spell} on a unit", () => Under(spell)) { Seconds = 1f }),
        .. Enumerable.Range(0, UnitMarks.DamageStages).Select(stage => new Exhibit("Effects", $"Damage {stage + 1}", () => Hurt(stage)) { Seconds = 1.5f }),
    ];

    /// <summary>
    /// A circle is modelled one unit across, so this shows it 16 across.
    /// </summary>
    private static Node Circle(Spell spell) => new Node { LocalScale = new Vector3(16f) }.Holding(SpellEffects.Circle(spell));

    private static Node Under(Spell spell) => new Node { UnitFigures.Build(UnitFigure.Soldier), SpellEffects.OnUnit(spell, 1f, 3.5f) }.At(0f, 0f, 0f, yaw: 130f);

    private static Node Hurt(int stage) => new() { UnitFigures.Build(UnitFigure.Turret), UnitMarks.Damage(stage, 2.5f).At(0f, 3.5f, 0f) };
}
