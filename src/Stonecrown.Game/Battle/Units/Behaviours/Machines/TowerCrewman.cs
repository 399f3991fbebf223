using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using static Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>A figure that rides on a siege tower. The tick, or the master's news, sets its state; each frame shows it.</summary>
public class TowerCrewman(Animator animator)
{
    private eAnimState _lastAnimState;

    public Node Node => animator.Node;

    public eAnimState AnimState { get; set; }

    /// <summary>Takes the state from the stream, or puts it there.</summary>
    public void Sync(WireStream stream)
    {
        var state = (byte)AnimState;
        stream.Sync(ref state);
        AnimState = (eAnimState)state;
    }

    public virtual void Show()
    {
        if (_lastAnimState != AnimState)
        {
            _lastAnimState = AnimState;
            animator.Set("IsWalking", AnimState == eAnimState.Walking);
            animator.Set("IsAttacking", AnimState == eAnimState.Attacking);
            animator.Set("IsDead", AnimState == eAnimState.Finished);
            animator.Set("GameWon", AnimState == eAnimState.GameWon);
            animator.Set("GameLost", AnimState == eAnimState.GameLost);
        }
    }
}
