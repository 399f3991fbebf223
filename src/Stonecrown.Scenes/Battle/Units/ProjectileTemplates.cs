using Stonecrown.Art.Effects;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Behaviours.Spells;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Scenes.Battle.Units;

/// <summary>Everything that units launch: shots and their impacts, the spells' circles, the bomb's blast and the wrecks.</summary>
internal sealed class ProjectileTemplates : IContentPack
{
    private const float BombFuseHeight = 3f;

    private static readonly (eBattleUnit Card, Spell Spell, string Sound)[] Spells =
    [
        (eBattleUnit.DragonPowerSpeedBoost, Spell.Haste, "SpeedBoost"),
        (eBattleUnit.DragonPowerStrengthBoost, Spell.Fury, "StrengthBoost"),
        (eBattleUnit.DragonPowerInvincible, Spell.Aegis, "Invincible"),
        (eBattleUnit.DragonPowerFreezeEnemy, Spell.Freeze, "FreezeEnemy"),
        (eBattleUnit.DragonPowerSlowEnemy, Spell.Quagmire, "SlowEnemy"),
        (eBattleUnit.PoisonSpell, Spell.Poison, "Poison"),
    ];

    public void Register(Catalogue catalogue)
    {
        void Add(string name, Func<Node> build) =>
            catalogue.AddTemplate(BattleUnitManager.Folder + name, () => build().With(new NetworkLink()).With(new PooledObject()));
        void AddEffect(string name, Func<Node> build, float seconds = Blasts.ImpactSeconds) => Add(name, () => build().With(new TimedEffect(seconds)));

        Add("Arrow", () => Lobbed(Missiles.Arrow(), "ArrowImpact"));
        Add("TurretBullet", () => Lobbed(Missiles.TurretShot(), "TurretImpact"));
        Add("BallistaBall", () => Lobbed(Missiles.BallistaBall(), "BallistaImpact"));
        Add("MageBullet", () => Flying(Missiles.MageBolt(), new BulletLinear { m_ImpactFX = Effect("MageImpact"), m_ImpactAudioClip = Clip("MageImpact") }));
        Add("DragonAttackProjectile", () => Flying(Missiles.Fireball(), new BulletDragonAttack { m_ImpactFX = Effect("FireballImpact") }).With(new PlacementSync()));
        AddEffect("ArrowImpact", Blasts.ArrowImpact);
        AddEffect("TurretImpact", Blasts.TurretImpact);
        AddEffect("BallistaImpact", Blasts.BallistaImpact);
        AddEffect("MageImpact", Blasts.MageImpact);
        AddEffect("FireballImpact", () => Blasts.FireballImpact(RowOf(eBattleUnit.DragonAttack).DamageRadius));
        AddEffect("BallistaDestroyed", Blasts.BallistaWreck, Blasts.WreckSeconds);
        AddEffect("SiegeTowerDestroyed", Blasts.TowerWreck, Blasts.WreckSeconds);
        Add("pFXMageBombExplosion", BombBlast);
        foreach (var (card, spell, sound) in Spells)
        {
            Add("pFX" + card, () => SpellCircle(spell, sound));
        }
    }

    private static BattleUnitData RowOf(eBattleUnit kind) => BattleUnitDataManager.GetBattleUnitData(kind)!;

    private static Template Effect(string name) => Content.Load<Template>(BattleUnitManager.Folder + name);

    private static Sound Clip(string name) => Content.Load<Sound>(name);

    /// <param name="impact">Names both the effect and its sound.</param>
    private static Node Lobbed(Node missile, string impact) =>
        Flying(missile, new BulletParabolic { m_ImpactFX = Effect(impact), m_ImpactAudioClip = Clip(impact) });

    private static Node Flying(Node missile, Bullet bullet) => missile
        .With(new BulletInfo { m_RenderMeshList = [.. missile.Children], m_FXList = missile.AllInTree<ParticleEmitter>(includeInactive: true) })
        .With(new Body { HasGravity = bullet is BulletParabolic })
        .With(new SoundSource { IsPositional = true })
        .With(bullet);

    private static Node BombBlast()
    {
        var row = RowOf(eBattleUnit.ManaBomb);
        var fuse = BattleUnitBehaviourManaBomb.FuseSeconds(row);
        return Blasts.ManaExplosion(row.DamageRadius, fuse, BombFuseHeight)
            .With(new SoundSource { IsPositional = true })
            .With(new EffectSound(Clip("ManaBombExplosion"), fuse))
            .With(new TimedEffect(fuse + Blasts.ImpactSeconds));
    }

    private static Node SpellCircle(Spell spell, string sound)
    {
        var disc = SpellEffects.Circle(spell);
        disc.LocalScale = new Vector3(0.01f);
        return new Node
        {
            disc,
            new DragonPowerRadiusController { m_RadiusFX = disc, m_IntroAnimation = SpellEffects.Opening },
            new SoundSource { IsPositional = true },
            new EffectSound(Clip(sound)),
        };
    }
}
