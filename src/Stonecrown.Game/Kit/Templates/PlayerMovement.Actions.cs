/*
 * Turns flags set from elsewhere into triggers on the character's animator, with a separate
 * handler for idling, moving, jumping and landing. OnPhysicsStep picks the handler by the
 * animator's current state, and a flag has an effect there only once IsPlayerActionRequired is set
 * too. Idle and moving handlers pass an ordered list to RaiseFirst, which raises the trigger of
 * the first flag that is set, or falls back to Jump. Jump fills _timer and WhileJumping counts it
 * down to decide when the landing begins.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Templates;

public sealed partial class PlayerMovement
{
    public bool IsPlayerActionRequired { get; set; }

    public bool IsClimbingUpOk { get; set; }

    public bool IsClimbingDownOk { get; set; }

    public bool IsUseFloorLeverOk { get; set; }

    public bool IsUseWallLeverOk { get; set; }

    public bool IsUsePressureSwitchOk { get; set; }

    public bool IsOpenDoorOk { get; set; }

    public bool IsPushingOk { get; set; }

    public bool IsPushingNotOk { get; set; }

    public bool IsDamaged { get; set; }

    public bool IsDead { get; set; }

    public bool IsRespawning { get; set; }

    public bool IsCastAttackSpellOk { get; set; }

    public bool IsCastMeltSpellOk { get; set; }

    public bool IsOpenChestOk { get; set; }

    public bool IsInteractFail { get; set; }

    public bool IsTrapped { get; set; }

    public bool IsEscapingTrap { get; set; }

    public bool IsCutsceneCrawl { get; set; }

    public bool IsCutscenePortal { get; set; }

    public bool IsCutsceneWalk { get; set; }

    public bool IsCutsceneCelebrate { get; set; }

    /// <summary>
    /// Also drops _isMoveRequired, so an axis event that MovePlayer has not read yet is lost.
    /// IsDamaged, IsDead and IsRespawning, which hold back walking, are lowered with the rest.
    /// </summary>
    public void ResetActionFlags()
    {
        _isMoveRequired = false;
        (IsPlayerActionRequired, IsClimbingUpOk, IsClimbingDownOk, IsUseFloorLeverOk, IsUseWallLeverOk, IsUsePressureSwitchOk) = (false, false, false, false, false, false);
        (IsOpenDoorOk, IsPushingOk, IsPushingNotOk, IsDamaged, IsDead, IsRespawning) = (false, false, false, false, false, false);
        (IsCastAttackSpellOk, IsCastMeltSpellOk, IsOpenChestOk, IsInteractFail, IsTrapped, IsEscapingTrap) = (false, false, false, false, false, false);
        (IsCutsceneCrawl, IsCutscenePortal, IsCutsceneWalk, IsCutsceneCelebrate) = (false, false, false, false);
    }

    /// <summary>
    /// Reaching idle ends damage, respawning and traps, so MovePlayer takes input again unless
    /// IsDead is set. This happens on each idle step, before any action request is looked at.
    /// </summary>
    private void WhileIdle()
    {
        (IsDamaged, IsRespawning) = (false, false);
        if (IsTrapped || IsEscapingTrap)
        {
            (IsTrapped, IsEscapingTrap) = (false, false);
        }

        if (!IsPlayerActionRequired)
        {
            return;
        }

        // A jump or landing trigger still raised from earlier could otherwise fire alongside the
        // one chosen below.
        ResetJumpTriggers();
        if (IsPushingNotOk)
        {
            Log.Info("IsPushingNotOk");
        }

        // The order is the priority. With IsClimbingUpOk and IsOpenDoorOk both set, the climb is
        // raised and the door's flag is cleared without effect.
        RaiseFirst(
        [
            (IsClimbingUpOk, HashIDs.IsClimbingUp), (IsClimbingDownOk, HashIDs.IsClimbingDown), (IsOpenDoorOk, HashIDs.IsOpeningDoor),
            (IsUseFloorLeverOk, HashIDs.IsUsingFloorLever), (IsUseWallLeverOk, HashIDs.IsUsingWallLever), (IsPushingOk, HashIDs.IsPushing),
            (IsPushingNotOk, HashIDs.IsPushFail), (IsCastAttackSpellOk || IsCastMeltSpellOk, HashIDs.IsCastingSpell), (IsOpenChestOk, HashIDs.IsOpeningChest),
            (IsInteractFail, HashIDs.IsInteractFail), (IsTrapped, HashIDs.IsTrapped), (IsCutsceneCrawl, HashIDs.IsCutsceneCrawl),
            (IsCutscenePortal, HashIDs.IsCutscenePortal), (IsCutsceneWalk, HashIDs.IsCutsceneWalk), (IsCutsceneCelebrate, HashIDs.IsCutsceneCelebrate),
        ]);
    }

    private void WhileMoving()
    {
        if (!IsPlayerActionRequired)
        {
            return;
        }

        ResetJumpTriggers();
        // Climbing down and the crawl, portal and walk cutscenes have no entry here, so a request
        // with only one of those flags set ends in a jump. The order differs from WhileIdle as
        // well: an open chest wins over a spell here, and loses to it there.
        RaiseFirst(
        [
            (IsClimbingUpOk, HashIDs.IsClimbingUp), (IsOpenDoorOk, HashIDs.IsOpeningDoor), (IsUseFloorLeverOk, HashIDs.IsUsingFloorLever),
            (IsUseWallLeverOk, HashIDs.IsUsingWallLever), (IsPushingOk, HashIDs.IsPushing), (IsPushingNotOk, HashIDs.IsPushFail),
            (IsOpenChestOk, HashIDs.IsOpeningChest), (IsInteractFail, HashIDs.IsInteractFail), (IsCastAttackSpellOk || IsCastMeltSpellOk, HashIDs.IsCastingSpell),
            (IsTrapped, HashIDs.IsTrapped), (IsCutsceneCelebrate, HashIDs.IsCutsceneCelebrate),
        ]);
    }

    private void WhileJumping()
    {
        if (IsPlayerActionRequired && IsTrapped)
        {
            _timer = 0f;
            ChangeState(HashIDs.IsTrapped, 0f, resetActionFlags: true);
            IsPlayerActionRequired = false;
            return;
        }

        // Counts down from _maxTimeJumpAnim, so a jump of 0.8 s goes over to landing after that
        // time even if the ray finds no floor.
        _timer -= Time.PhysicsStep;
        // Landing starts early only while falling, with the floor nearer than 0.26 and more than
        // 0.2 s gone. With 0.8 s in all, a timer at 0.55 means 0.25 s gone and may land; at 0.65
        // only 0.15 s has gone, so the floor just left does not end the jump.
        if (_timer <= 0f)
        {
            _timer = 0f;
            _animator.Trigger(HashIDs.NameOf(HashIDs.IsLanding));
        }
        else if (_rigidBody.Velocity.Y < 0f && _maxTimeJumpAnim - _timer > 0.2f
            && Physics.Cast(new Ray(Node.Position, -Node.Up), LandingReach, _mask) is { Distance: < LandingDistance })
        {
            _animator.Trigger(HashIDs.NameOf(HashIDs.IsLanding));
            _timer = 0f;
        }
    }

    private void WhileLanding()
    {
        if (!IsPlayerActionRequired)
        {
            return;
        }

        if (IsTrapped)
        {
            ChangeState(HashIDs.IsTrapped, 0f, resetActionFlags: true);
            IsPlayerActionRequired = false;
            return;
        }

        // Apart from a trap, a request during landing is a new jump whatever other flags are set.
        Jump();
    }

    private void ResetJumpTriggers()
    {
        _animator.Set(HashIDs.NameOf(HashIDs.IsJumping), false);
        _animator.Set(HashIDs.NameOf(HashIDs.IsLanding), false);
    }

    /// <summary>The first flag that is set raises its trigger; with none, the character jumps.</summary>
    private void RaiseFirst(ReadOnlySpan<(bool IsSet, int Trigger)> flags)
    {
        foreach (var (isSet, trigger) in flags)
        {
            if (isSet)
            {
                ChangeState(trigger, 0f, resetActionFlags: true);
                IsPlayerActionRequired = false;
                return;
            }
        }

        Jump();
    }

    /// <summary>
    /// Unlike ChangeState, this lowers only the request itself, so other action flags stay set for
    /// a later request.
    /// </summary>
    private void Jump()
    {
        _animator.Trigger(HashIDs.NameOf(HashIDs.IsJumping));
        _timer = _maxTimeJumpAnim;
        IsPlayerActionRequired = false;
    }
}
