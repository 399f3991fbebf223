/*
 * Registers a catalogue template for each kind of unit card, named after its eBattleUnit value.
 * Register pairs each name with a function that builds the unit's node tree. The build methods
 * choose a physique, a behaviour with its type and mask, and often targeting, then pass them to
 * Swordsman, Fighter or Embodied. The dragon's attack and the spells have no physique and put
 * their nodes together directly. Where two parts must work on one node or sound, the method hands
 * the same instance to both.
 */
using Stonecrown.Art.Audio.Recipes;
using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Machines;
using Stonecrown.Game.Battle.Units.Behaviours.Melee;
using Stonecrown.Game.Battle.Units.Behaviours.Ranged;
using Stonecrown.Game.Battle.Units.Behaviours.Spells;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Targeting;
using Stonecrown.Game.Foundation.Fx;
using Mask = Stonecrown.Game.Battle.Units.Catalogues.eBattleUnitSearchMask;

namespace Stonecrown.Scenes.Battle.Units;

/// <summary>Everything that a card puts on the field. A squad's figure has its card's type and its own mask.</summary>
internal sealed partial class UnitTemplates : IContentPack
{
    public void Register(Catalogue catalogue)
    {
        // The NetworkLink goes on the root of each finished tree here, so the build methods need
        // not add it. The template's name ends in the enum member's name, so renaming a member
        // renames its template.
        void Add(eBattleUnit name, Func<Node> build) =>
            catalogue.AddTemplate(BattleUnitManager.Folder + name, () => build().With(new NetworkLink()));

        Add(eBattleUnit.Soldier, Soldier);
        Add(eBattleUnit.Ogre, Ogre);
        Add(eBattleUnit.Dwarf, Dwarf);
        Add(eBattleUnit.Archer, Archer);
        Add(eBattleUnit.Mage, Mage);
        Add(eBattleUnit.Turret, Turret);
        Add(eBattleUnit.Ballista, Ballista);
        Add(eBattleUnit.SiegeTower, SiegeTower);
        Add(eBattleUnit.JungleTotem, () => Totem(eBattleUnit.JungleTotem, Physique.JungleTotem));
        Add(eBattleUnit.IceTotem, () => Totem(eBattleUnit.IceTotem, Physique.IceTotem));
        Add(eBattleUnit.ManaBomb, ManaBomb);
        Add(eBattleUnit.DragonAttack, DragonAttack);
        // A spell added to the valid types gets its template without a line here, while the kinds
        // above each need their own. The loop variable is new in each round, so each function
        // keeps its own spell.
        foreach (var spell in BattleUnitInfo.ValidUnitTypes.Where(BattleUnitInfo.IsSpell))
        {
            Add(spell, () => DragonPower(spell));
        }
    }

    /// <summary>
    /// Finds the mask by the unit's name, so IceTotem gives Mask.IceTotem. Enum.Parse throws if the
    /// mask has no member of that name. Totems and spells call this while their tree is being
    /// built.
    /// </summary>
    private static Mask MaskOf(eBattleUnit kind) => Enum.Parse<Mask>(kind.ToString());

    /// <summary>
    /// The template is named Soldier but the behaviour's type is SoldierUnit, so the mask is
    /// written out: MaskOf would look for the name SoldierUnit. Ogre, Dwarf, Archer and Mage do the
    /// same.
    /// </summary>
    private static Node Soldier() => Swordsman(
        Physique.Soldier,
        new BattleUnitBehaviourMelee { m_BattleUnitType = eBattleUnit.SoldierUnit, m_BattleUnitTypeMask = Mask.Soldier },
        new TargetingBehaviour());

    private static Node Ogre() => Swordsman(
        Physique.Ogre,
        new BattleUnitBehaviourMelee { m_BattleUnitType = eBattleUnit.OgreUnit, m_BattleUnitTypeMask = Mask.Ogre },
        new TargetingBehaviour { PriorityIdx = [2, 0, 1, 3] });

    private static Node Dwarf() => Swordsman(
        Physique.Dwarf,
        new BattleUnitBehaviourDwarf { m_BattleUnitType = eBattleUnit.DwarfUnit, m_BattleUnitTypeMask = Mask.Dwarf },
        new TargetingBehaviour { range = 12f });

    private static Node Archer() => Fighter(
        Physique.Archer,
        _ => new BattleUnitBehaviourArcher { m_BattleUnitType = eBattleUnit.ArcherUnit, m_BattleUnitTypeMask = Mask.Archer },
        new TargetingBehaviour { range = 19f });

    private static Node Mage() => Fighter(
        Physique.Mage,
        _ => new BattleUnitBehaviourMage { m_BattleUnitType = eBattleUnit.MageUnit, m_BattleUnitTypeMask = Mask.Mage },
        new TargetingBehaviour { range = 18f });

    /// <summary>
    /// The behaviour is made with the figure's Head node, then read back from the finished unit so
    /// that TurretHeadSync gets that very node. The figure must therefore have a node called Head.
    /// </summary>
    private static Node Turret()
    {
        var turret = Fighter(
            Physique.Turret,
            figure => new BattleUnitBehaviourTurret
            {
                m_BattleUnitType = eBattleUnit.Turret,
                m_BattleUnitTypeMask = Mask.Turret,
                activeHeader = figure.Descendant("Head")!,
            },
            new TargetingBehaviour { range = 20f, PriorityIdx = [2, 3, 0, 1] });
        return turret.With(new TurretHeadSync(turret.Require<BattleUnitBehaviourTurret>().activeHeader));
    }

    private static Node Ballista()
    {
        var ballista = Fighter(
            Physique.Ballista, _ => new BattleUnitBehaviourBallista { m_BattleUnitType = eBattleUnit.Ballista, m_BattleUnitTypeMask = Mask.Ballista });
        // Read back from the finished unit, since the initialiser above does not set it. The audio
        // clip also takes the unit's own SoundSource and the first attack sound, so that list must
        // not be empty.
        var animator = ballista.Require<BattleUnitBehaviourBase>().m_Animator!;
        return ballista.With(new BallistaAudioClip(ballista.Require<SoundSource>(), UnitSounds.Ballista.Attack[0], animator));
    }

    private static Node SiegeTower()
    {
        static Animator Crewman(Node tower, string name) => tower.Descendant(name)!.Require<Animator>();

        // The wheels' sound and the camera are made before the tower because each is needed twice:
        // the behaviour and PVPSiegeCam refer to them, and Holding puts the same two into the
        // tree.
        var wheels = new SoundSource { Sound = Content.Load<Sound>("SiegeWheels"), Loops = true, IsPositional = true };
        var ridingCamera = RidingCamera();
        return Fighter(Physique.SiegeTower, figure => new BattleUnitBehaviourSiegeTower
        {
            m_BattleUnitType = eBattleUnit.SiegeTower,
            m_BattleUnitTypeMask = Mask.SiegeTower,
            m_WheelAudioSource = wheels,
            Archers = [new(Crewman(figure, UnitFigures.RightArcher)), new(Crewman(figure, UnitFigures.LeftArcher))],
            Ogre = new TowerCrewman(Crewman(figure, UnitFigures.TowerOgre)),
        }).Holding([new Node("Wheels") { wheels }, ridingCamera]).With(new PVPSiegeCam(ridingCamera));
    }

    /// <summary>Rides behind the tower and over its shoulder, towards the wall that it goes for. The cinematic round borrows it.</summary>
    private static Node RidingCamera()
    {
        // The view runs along at - from, which is (-9, -15, 40): 40 forward, 15 down and 9 back to
        // the tower's middle line. Moving either point turns the camera too.
        var (from, at) = (new Vector3(9f, 19f, -24f), new Vector3(0f, 4f, 16f));
        return new Node("SiegeCam") { LocalPosition = from, LocalRotation = Quaternion.Facing(at - from), Tag = Camera.MainTag }
            .With(new Camera { Far = 900f }).Hidden();
    }

    private static Node Totem(eBattleUnit kind, Physique physique) =>
        Fighter(physique, _ => new BattleUnitBehaviourTotem { m_BattleUnitType = kind, m_BattleUnitTypeMask = MaskOf(kind) });

    private static Node ManaBomb() => Embodied(Physique.ManaBomb, figure => new BattleUnitBehaviourManaBomb
    {
        m_BattleUnitType = eBattleUnit.ManaBomb,
        m_BattleUnitTypeMask = Mask.ManaBomb,
        m_manaAnim = figure.Add(new ManaBombAnimation(figure.GetInTree<MeshView>(includeInactive: true)!, new Colour(1f, 0.35f, 0.2f))),
    });

    /// <summary>
    /// Has no figure, only the behaviour and a mark that turns about the vertical, sized by the
    /// attack's DamageRadius. The radius is read while building, so the unit data must be there by
    /// then.
    /// </summary>
    private static Node DragonAttack() => new()
    {
        new BattleUnitBehaviourDragonAttack
        {
            m_BattleUnitType = eBattleUnit.DragonAttack,
            m_BattleUnitTypeMask = Mask.DragonAttack,
            m_bUseMapCollision = false,
        },
        UnitMarks.BreathTarget(BattleUnitDataManager.GetBattleUnitData(eBattleUnit.DragonAttack)!.DamageRadius).With(new RotateObject(Vector3.Up)),
    };

    /// <summary>The circle says which spell it is. The ripples on it say whose.</summary>
    private static Node DragonPower(eBattleUnit kind)
    {
        // One emitter in three roles: the behaviour tints it by owner, the selector has it among
        // its scaled effects, and the node holds it as a child. Being shown does not start it.
        var ripples = new ParticleEmitter(PlacementMarks.Ripples) { PlaysWhenShown = false };
        return new Node
        {
            new BattleUnitBehaviourDragonPower
            {
                m_BattleUnitType = kind,
                m_BattleUnitTypeMask = MaskOf(kind),
                m_MeshMaterialInfo = (isLocalPlayer, _) => ripples.Tint = isLocalPlayer ? Palette.Own : Palette.Enemy,
            },
            new BattleUnitSelector { BattleUnitType = kind, ScaledFX = [new ScaledPlacementFX(ripples)] },
            ripples,
        };
    }
}
