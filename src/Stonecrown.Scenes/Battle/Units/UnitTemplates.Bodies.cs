using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Melee;
using Stonecrown.Game.Battle.Units.Behaviours.Presentation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Targeting;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Fx;

namespace Stonecrown.Scenes.Battle.Units;

internal sealed partial class UnitTemplates
{
    private const int PickupValue = 20;

    /// <summary>A unit with a figure and a voice. The figure stays hidden until it is known whose colours it wears.</summary>
    private static Node Embodied(Physique physique, Func<Node, BattleUnitBehaviourBase> behaviour)
    {
        var figure = UnitFigures.Build(physique.Figure);
        var unit = behaviour(figure);
        unit.m_Animator = figure.Get<Animator>();
        unit.m_MeshMaterialInfo = (isLocalPlayer, level) =>
        {
            var side = isLocalPlayer ? Allegiance.Own : Allegiance.Enemy;
            UnitFigures.Dress(figure, physique.Figure, side, PreHelpers.ConvertDragonLevelToUpgradeLevel(level));
            figure.Active = true;
        };
        (unit.m_DeployAudioClips, unit.m_AudioClips, unit.m_AttackAudioClips, unit.m_DeathAudioClips, unit.m_VictoryAudioClips) = physique.Sounds;

        Node Under(Spell spell) => SpellEffects.OnUnit(spell, physique.Radius, physique.Height).Hidden();
        return new Node
        {
            unit,
            new SoundSource { IsPositional = true },
            figure.Named("Figure").Hidden(),
            (unit.m_pfbHasteEffect = Under(Spell.Haste)),
            (unit.m_pfbAttackUpEffect = Under(Spell.Fury)),
            (unit.m_pfbImmortalEffect = Under(Spell.Aegis)),
            (unit.m_pfbFrozenEffect = Under(Spell.Freeze)),
            (unit.m_pfbSlowEffect = Under(Spell.Quagmire)),
        };
    }

    /// <summary>A unit that can be fought, with all that shows how it is faring.</summary>
    private static Node Fighter(Physique physique, Func<Node, BattleUnitBehaviourBase> behaviour, TargetingBehaviour? targeting = null)
    {
        var node = Embodied(physique, behaviour);
        var unit = node.Require<BattleUnitBehaviourBase>();
        var isHeavy = unit.m_BattleUnitType.IsHeavy();
        (unit.m_pfbBattleUnitDrop, unit.m_BattleUnitDropValue) = (Content.Load<Template>(BattleUnitDrop.TemplateName), PickupValue);
        unit.m_DamageStates =
        [
            .. from stage in Enumerable.Range(0, isHeavy ? UnitMarks.DamageStages : 0)
               select UnitMarks.Damage(stage, physique.Radius).At(0f, physique.Height * 0.75f, 0f).Hidden(),
        ];

        // A crowd's own shadows take a quarter of a frame drawn in software, so troops make do with the shade at their feet.
        var figure = node.Child("Figure")!;
        figure.AllInTree<MeshView>(includeInactive: true).ForEach(mesh => mesh.CastsShadow = isHeavy);
        var sparks = UnitMarks.HitSparks(isTimber: isHeavy);
        return node
            .With(targeting ?? new TargetingBehaviour())
            .With(new PlacementSync())
            .With(new FadeOutObject())
            .With(new HitFeedback(unit, figure, sparks))
            .Holding([HealthIndicator(unit, physique), new Node("Sparks") { sparks }.At(0f, physique.Height * 0.6f, 0f), .. unit.m_DamageStates]);
    }

    private static Node HealthIndicator(BattleUnitBehaviourBase unit, Physique physique)
    {
        var (bar, track, fill) = UnitMarks.HealthBar(width: physique.Radius * 1.8f);
        var footing = UnitMarks.Footing(physique.Radius).Hidden();
        unit.m_healthDisplay = new BattleUnitHealthIndicator
        {
            m_hpParent = bar,
            m_hpParentImage = track,
            m_hpImage = fill,
            m_playerColor = UnitMarks.OwnHealth,
            m_pfxTeamIndicatorBlue = footing,
        };
        return new Node("Health") { unit.m_healthDisplay, footing, bar.At(0f, physique.Height + 0.7f, 0f).Hidden() };
    }

    /// <summary>A fighter whose weapon leaves an arc in the air.</summary>
    private static Node Swordsman(Physique physique, CloseCombatUnit unit, TargetingBehaviour targeting)
    {
        var node = Fighter(physique, _ => unit, targeting);
        var weapon = unit.m_Animator!.Node.Descendant("Weapon")!;
        var arc = new LineView { StartWidth = 0.6f * physique.Radius, EndWidth = 0f, EndColour = Colour.White.WithAlpha(0.2f) };
        unit.Weapon = new MeleeWeaponPfb(unit.m_Animator) { TrailMesh = arc };
        weapon.Add(new Node("WeaponTrail") { LocalPosition = weapon.Require<MeshView>().Mesh.Bounds.Centre * 1.8f }.With(arc).With(unit.Weapon));
        return node;
    }
}
