/*
 * Builds one-shot particle nodes for missile hits, a bomb's explosion and two machines' wrecks.
 * The methods mix styles from Motes and hang them on a new node with Emitting, so the caller only
 * has to place the node and remove it later. A wreck also carries a model and an animator that
 * sinks it into the ground.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;

namespace Stonecrown.Art.Effects;

/// <summary>Impacts, explosions and wrecks. Each plays once when it is shown, and is over within its stated seconds.</summary>
public static class Blasts
{
    /// <summary>
    /// The longest-lived impact particle lasts about 1.2 s and the last wreck smoke dies near 2.7
    /// s, so a node kept this long isn't cut short.
    /// </summary>
    public const float ImpactSeconds = 1.6f, WreckSeconds = 3.6f;

    /// <summary>
    /// The clip finds the timbers by this name, so Wreck must give it to them.
    /// </summary>
    private const string Wreckage = "Wreckage";

    private static readonly AnimationGraph Sinking = new AnimationGraph().State(
        "Sink", Clip.Once(WreckSeconds).Move(Wreckage, (0f, 0f, 0f, 0f), (2.2f, 0f, 0f, 0f), (WreckSeconds, 0f, -3.5f, 0f, Ease.In)));

    public static Node ArrowImpact() => new Node().Emitting(Puffs(3, 3f, 0.9f, Dust));

    public static Node MageImpact() => new Node().Emitting(Flares(7, 7f, 2f, Magic) with { Spread = 180f }, Sparks(10, 14f, 0.7f, Magic));

    public static Node TurretImpact() => new Node().Emitting(
        Flares(5, 5f, 2.2f, Flame), Puffs(6, 8f, 2f, Palette.Stone, Palette.Rock), Sparks(8, 16f, 0.6f, Flame));

    public static Node BallistaImpact() => new Node().Emitting(
        Flares(6, 7f, 3f, Flame) with { Spread = 180f },
        Puffs(9, 11f, 3f, Dust, Palette.Stone) with { Spread = 180f },
        Debris(10, 14f, 1f, Palette.DarkStone));

    /// <summary>
    /// Reach follows the radius: at 6 the ring grows to 6 and flares leave at up to 24. The smoke
    /// waits 0.2 s so that the flash shows first.
    /// </summary>
    public static Node FireballImpact(float radius) => new Node().Emitting(
        Shockwave(radius, Palette.Lamplight),
        Flares(16, radius * 4f, 4.2f, Flame),
        Puffs(6, radius, 3.4f, Soot, Palette.Rock) with { Delay = 0.2f, Spread = 50f, Area = new Vector3(radius / 2f, 0.5f, radius / 2f) },
        Debris(10, 17f, 0.6f, Palette.Fire) with { Material = Material.Unlit });

    /// <summary>It is set at the height of the bomb's fuse, and does nothing for the first <paramref name="fuseSeconds"/>.</summary>
    public static Node ManaExplosion(float radius, float fuseSeconds, float height)
    {
        ParticleStyle[] blast =
        [
            Flares(1, 0f, radius * 1.2f, Magic) with { Lifetime = (0.3f, 0.3f), Size = (radius * 1.2f, radius * 1.2f) },
            Flares(22, radius * 4.2f, 4.2f, Magic) with { Spread = 115f },
            Sparks(26, radius * 5f, 1.3f, Magic),
        ];
        // The node hangs at the fuse's height, so the ring is lowered by the same amount to run
        // along the ground.
        var ground = new Node("Ground").Emitting(Shockwave(radius, Palette.Mana.Lighter(0.4f)) with { Delay = fuseSeconds });
        return new Node { ground.At(0f, -height, 0f) }.Emitting(blast.Select(style => style with { Delay = fuseSeconds }));
    }

    public static Node BallistaWreck() => Wreck(UnitFigures.BallistaWreck(), size: 2f);

    public static Node TowerWreck() => Wreck(UnitFigures.TowerWreck(), size: 2.8f);

    /// <summary>
    /// The timbers lie still for 2.2 s, then sink 3.5 units. The soot streams for 2 s only, so it
    /// has cleared before they are gone.
    /// </summary>
    private static Node Wreck(Node timbers, float size) => new Node { timbers.Named(Wreckage), new Animator(Sinking) }.Emitting(
        Puffs(14, size * 4f, size * 1.5f, Dust, Palette.Stone) with { Area = new Vector3(size) },
        Debris(14, 16f, 1.3f, Palette.Plank) with { Area = new Vector3(size) },
        Puffs(0, 3f, 1.6f, Soot, Palette.Rock).Streaming(5f) with { Duration = 2f, Spread = 15f, Drag = 0f, Area = new Vector3(1f) });
}
