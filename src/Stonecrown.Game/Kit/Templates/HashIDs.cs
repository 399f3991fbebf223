/*
 * Gives code fixed integer ids for the template's animation names and a way back from an id to its
 * name. The properties and the Names table are filled separately when the class is first
 * initialised, each by hashing its own copy of the text, and nothing checks one against the other.
 * A name therefore has to stand in both places, spelled alike: a property whose text is missing
 * from the table still yields an id, but NameOf throws for it. The ids are computed at run time,
 * so they can't serve as case labels or attribute arguments.
 */
namespace Stonecrown.Game.Kit.Templates;

/// <summary>
/// The ids of the movement template's animation states, by their layer-qualified names, and of its parameters and triggers, by their
/// own names. Each is <see cref="AnimationHash"/> of its name, worked out once; <see cref="NameOf"/> turns an id back into its name.
/// </summary>
public static class HashIDs
{
    /// <summary>
    /// The hash is the key and the text the value, which is what lets NameOf go backwards.
    /// ToDictionary throws on a repeated key, so a name listed twice, or two names with the same
    /// hash, would make the class fail to initialise, and then every member of it would be
    /// unusable. Ids fill the whole int range, negatives included, because the hash is an unsigned
    /// number cast to int; a sign test can't tell a valid id from an invalid one.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> Names = new[]
    {
        "Base Layer.Idle01",
        "Base Layer.Locomotion",
        "Base Layer.Running",
        "Base Layer.IdlePivotLeft",
        "Base Layer.IdlePivotRight",
        "Base Layer.RunningPivotLeft",
        "Base Layer.RunningPivotRight",
        "Base Layer.Damaged",
        "Base Layer.DEAD",
        "Base Layer.Respawn",
        "Base Layer.Jump",
        "Base Layer.Land",
        "Base Layer.ClimbUp",
        "PushObject.PushObject_Start",
        "PushObject.PushObject_Loop",
        "PushObject.PushBuffer",
        "ObjectInteraction.OpenDoor",
        "ObjectInteraction.UseFloorLever",
        "ObjectInteraction.UseWallLever",
        "Base Layer.CastSpell",
        "ObjectInteraction.OpenChest",
        "Trapped.MagicalTrapLoop",
        "Base Layer.SwitchOn",
        "Base Layer.ChestOpen",
        "Base Layer.EXPLODE",
        "Speed",
        "Direction",
        "Angle",
        "ColliderHeight",
        "ColliderY",
        "IsJumping",
        "IsLanding",
        "IsClimbingUp",
        "IsClimbingDown",
        "IsPushing",
        "IsPushFail",
        "IsDamaged",
        "IsDead",
        "IsRespawning",
        "IsOpeningDoor",
        "IsUsingFloorLever",
        "IsUsingWallLever",
        "IsCastingSpell",
        "IsOpeningChest",
        "IsInteractFail",
        "IsTrapped",
        "IsEscapingTrap",
        "IsCutsceneWalk",
        "IsCutsceneCrawl",
        "IsCutscenePortal",
        "IsCutsceneCelebrate",
        "IsIdling02",
        "IsIdling03",
        "IsSwitchOn",
        "IsChestOpen",
        "IsAttacking",
        "IsOpen",
        "IsEnabled",
        "Enable",
        "Disable",
        "Idle",
        "IdleTaunt",
        "TeleportIn",
        "TeleportOut",
        "Summon",
        "Attack01",
        "Attack02",
        "Shock",
        "Stun",
        "StunHit",
        "Recover",
        "Dead",
        "Celebrate",
        "Walk",
        "Stop",
        "Interact",
        "Attract",
        "Tutorial01",
        "Tutorial02",
        "Tutorial03",
        "Tutorial04",
    }.ToDictionary(AnimationHash.Of);

    /// <summary>
    /// The state ids spell their text out, because the property's name differs from the state's.
    /// The text must match the table's entry to the character, layer prefix, dot and spaces
    /// included.
    /// </summary>
    public static int StateIdling { get; } = AnimationHash.Of("Base Layer.Idle01");

    public static int StateLocomotion { get; } = AnimationHash.Of("Base Layer.Locomotion");

    public static int StateRunning { get; } = AnimationHash.Of("Base Layer.Running");

    public static int StateIdlePivotLeft { get; } = AnimationHash.Of("Base Layer.IdlePivotLeft");

    public static int StateIdlePivotRight { get; } = AnimationHash.Of("Base Layer.IdlePivotRight");

    public static int StateRunningPivotLeft { get; } = AnimationHash.Of("Base Layer.RunningPivotLeft");

    public static int StateRunningPivotRight { get; } = AnimationHash.Of("Base Layer.RunningPivotRight");

    public static int StateDamaged { get; } = AnimationHash.Of("Base Layer.Damaged");

    /// <summary>
    /// Capitals count, as the hash works on bytes: "Base Layer.DEAD", "IsDead" and "Dead" give
    /// StateDead, IsDead and Dead three separate table entries.
    /// </summary>
    public static int StateDead { get; } = AnimationHash.Of("Base Layer.DEAD");

    public static int StateRespawning { get; } = AnimationHash.Of("Base Layer.Respawn");

    public static int StateJumping { get; } = AnimationHash.Of("Base Layer.Jump");

    public static int StateLanding { get; } = AnimationHash.Of("Base Layer.Land");

    public static int StateClimbingUp { get; } = AnimationHash.Of("Base Layer.ClimbUp");

    /// <summary>
    /// The table also holds "PushObject.PushObject_Loop", which has no property; its id comes from
    /// All or from hashing the name.
    /// </summary>
    public static int StatePushingStart { get; } = AnimationHash.Of("PushObject.PushObject_Start");

    /// <summary>
    /// The state's own name has no "PushObject_" in front here, unlike the start state's.
    /// </summary>
    public static int StatePushingObjectBuffer { get; } = AnimationHash.Of("PushObject.PushBuffer");

    public static int StateOpenDoor { get; } = AnimationHash.Of("ObjectInteraction.OpenDoor");

    public static int StateUseFloorLever { get; } = AnimationHash.Of("ObjectInteraction.UseFloorLever");

    public static int StateUseWallLever { get; } = AnimationHash.Of("ObjectInteraction.UseWallLever");

    public static int StateCastSpell { get; } = AnimationHash.Of("Base Layer.CastSpell");

    public static int StateOpenChest { get; } = AnimationHash.Of("ObjectInteraction.OpenChest");

    /// <summary>
    /// Hashes the state "Trapped.MagicalTrapLoop"; IsTrapped further down hashes its own name, so
    /// the two ids are not interchangeable.
    /// </summary>
    public static int StateIsTrapped { get; } = AnimationHash.Of("Trapped.MagicalTrapLoop");

    /// <summary>
    /// Despite its ending, this is the same kind of value as the other state ids.
    /// </summary>
    public static int StateSwitchOnHash { get; } = AnimationHash.Of("Base Layer.SwitchOn");

    public static int StateChestOpenHash { get; } = AnimationHash.Of("Base Layer.ChestOpen");

    /// <summary>
    /// NameOf gives "Base Layer.EXPLODE" for this id, so a search for an attack state by name won't
    /// find it.
    /// </summary>
    public static int StateAttacking { get; } = AnimationHash.Of("Base Layer.EXPLODE");

    /// <summary>
    /// From here on the property's own name is the text that is hashed. Renaming a property changes
    /// its id and takes it out of the table until the entry there is renamed too, and the
    /// animator's name has to follow.
    /// </summary>
    public static int Speed { get; } = AnimationHash.Of(nameof(Speed));

    public static int Direction { get; } = AnimationHash.Of(nameof(Direction));

    public static int Angle { get; } = AnimationHash.Of(nameof(Angle));

    public static int ColliderHeight { get; } = AnimationHash.Of(nameof(ColliderHeight));

    public static int ColliderY { get; } = AnimationHash.Of(nameof(ColliderY));

    public static int IsJumping { get; } = AnimationHash.Of(nameof(IsJumping));

    public static int IsLanding { get; } = AnimationHash.Of(nameof(IsLanding));

    public static int IsClimbingUp { get; } = AnimationHash.Of(nameof(IsClimbingUp));

    public static int IsClimbingDown { get; } = AnimationHash.Of(nameof(IsClimbingDown));

    public static int IsPushing { get; } = AnimationHash.Of(nameof(IsPushing));

    public static int IsPushFail { get; } = AnimationHash.Of(nameof(IsPushFail));

    public static int IsDamaged { get; } = AnimationHash.Of(nameof(IsDamaged));

    public static int IsDead { get; } = AnimationHash.Of(nameof(IsDead));

    public static int IsRespawning { get; } = AnimationHash.Of(nameof(IsRespawning));

    public static int IsOpeningDoor { get; } = AnimationHash.Of(nameof(IsOpeningDoor));

    public static int IsUsingFloorLever { get; } = AnimationHash.Of(nameof(IsUsingFloorLever));

    public static int IsUsingWallLever { get; } = AnimationHash.Of(nameof(IsUsingWallLever));

    public static int IsCastingSpell { get; } = AnimationHash.Of(nameof(IsCastingSpell));

    public static int IsOpeningChest { get; } = AnimationHash.Of(nameof(IsOpeningChest));

    public static int IsInteractFail { get; } = AnimationHash.Of(nameof(IsInteractFail));

    public static int IsTrapped { get; } = AnimationHash.Of(nameof(IsTrapped));

    public static int IsEscapingTrap { get; } = AnimationHash.Of(nameof(IsEscapingTrap));

    public static int IsCutsceneWalk { get; } = AnimationHash.Of(nameof(IsCutsceneWalk));

    public static int IsCutsceneCrawl { get; } = AnimationHash.Of(nameof(IsCutsceneCrawl));

    public static int IsCutscenePortal { get; } = AnimationHash.Of(nameof(IsCutscenePortal));

    public static int IsCutsceneCelebrate { get; } = AnimationHash.Of(nameof(IsCutsceneCelebrate));

    /// <summary>
    /// The padded digits belong to the name: "IsIdling2" would hash to something else.
    /// </summary>
    public static int IsIdling02 { get; } = AnimationHash.Of(nameof(IsIdling02));

    public static int IsIdling03 { get; } = AnimationHash.Of(nameof(IsIdling03));

    /// <summary>
    /// Distinct from StateSwitchOnHash, whose text is "Base Layer.SwitchOn".
    /// </summary>
    public static int IsSwitchOn { get; } = AnimationHash.Of(nameof(IsSwitchOn));

    public static int IsChestOpen { get; } = AnimationHash.Of(nameof(IsChestOpen));

    public static int IsAttacking { get; } = AnimationHash.Of(nameof(IsAttacking));

    public static int IsOpen { get; } = AnimationHash.Of(nameof(IsOpen));

    public static int IsEnabled { get; } = AnimationHash.Of(nameof(IsEnabled));

    public static int Enable { get; } = AnimationHash.Of(nameof(Enable));

    public static int Disable { get; } = AnimationHash.Of(nameof(Disable));

    /// <summary>
    /// The bare name, with no layer: NameOf returns "Idle" here but "Base Layer.Idle01" for
    /// StateIdling.
    /// </summary>
    public static int Idle { get; } = AnimationHash.Of(nameof(Idle));

    public static int IdleTaunt { get; } = AnimationHash.Of(nameof(IdleTaunt));

    public static int TeleportIn { get; } = AnimationHash.Of(nameof(TeleportIn));

    public static int TeleportOut { get; } = AnimationHash.Of(nameof(TeleportOut));

    public static int Summon { get; } = AnimationHash.Of(nameof(Summon));

    public static int Attack01 { get; } = AnimationHash.Of(nameof(Attack01));

    public static int Attack02 { get; } = AnimationHash.Of(nameof(Attack02));

    public static int Shock { get; } = AnimationHash.Of(nameof(Shock));

    public static int Stun { get; } = AnimationHash.Of(nameof(Stun));

    public static int StunHit { get; } = AnimationHash.Of(nameof(StunHit));

    public static int Recover { get; } = AnimationHash.Of(nameof(Recover));

    public static int Dead { get; } = AnimationHash.Of(nameof(Dead));

    public static int Celebrate { get; } = AnimationHash.Of(nameof(Celebrate));

    /// <summary>
    /// FighterController passes the plain text "Walk" to its animation controller and does not use
    /// this id.
    /// </summary>
    public static int Walk { get; } = AnimationHash.Of(nameof(Walk));

    public static int Stop { get; } = AnimationHash.Of(nameof(Stop));

    public static int Interact { get; } = AnimationHash.Of(nameof(Interact));

    public static int Attract { get; } = AnimationHash.Of(nameof(Attract));

    public static int Tutorial01 { get; } = AnimationHash.Of(nameof(Tutorial01));

    public static int Tutorial02 { get; } = AnimationHash.Of(nameof(Tutorial02));

    public static int Tutorial03 { get; } = AnimationHash.Of(nameof(Tutorial03));

    /// <summary>
    /// A further id needs both a property like this one and its name in the table above; All and
    /// NameOf see only the table.
    /// </summary>
    public static int Tutorial04 { get; } = AnimationHash.Of(nameof(Tutorial04));

    /// <summary>Every id of the table.</summary>
    public static IEnumerable<int> All => Names.Keys;

    /// <summary>The name behind an id of the table, which the animator goes by.</summary>
    /// <exception cref="KeyNotFoundException">The id is none of the table's.</exception>
    public static string NameOf(int id) => Names[id];
}
