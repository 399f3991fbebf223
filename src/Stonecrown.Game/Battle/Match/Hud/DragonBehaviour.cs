/*
 * Holds the dragon's state and passes it to the animator as parameters. StartFiring moves it from
 * Idle to Firing, and OnFrame brings it back when the time is up. StartWinAnim and StartLoseAnim
 * go through End, which acts from any state, and nothing here leads back to Idle from there. While
 * the dragon is hidden the state still changes, but no parameter is set.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>A dragon on its perch: it turns to breathe on the lane, and cheers or sulks at the end.</summary>
public sealed class DragonBehaviour : Component
{
    private const float FiringSeconds = 3f;

    private float m_IdleTimeout;

    public enum eMovementLogicState
    {
        Idle,
        Firing,
        Win,
        Lose,
    }

    public eMovementLogicState m_State { get; private set; }

    /// <summary>Null while the dragon is hidden.</summary>
    private Animator? m_Animation => Node.ActiveInScene ? Node.GetInTree<Animator>() : null;

    public void StartFiring(bool bOnLeftSideLocally, Vector3 aimPos)
    {
        // A second shot during the first is ignored and does not lengthen it, and neither does a
        // finished battle let one begin.
        if (m_State != eMovementLogicState.Idle)
        {
            return;
        }

        (m_State, m_IdleTimeout) = (eMovementLogicState.Firing, FiringSeconds);
        // The offset is mirrored for the right side, so that both dragons can share one set of
        // aiming poses. An offset of X 20 and Z 8.5 gives ZAxis 0.5 and XAxis -0.5 on the left,
        // and the opposite signs on the right.
        var aim = (aimPos - Lane.Centre) * (bOnLeftSideLocally ? 1f : -1f);
        m_Animation?.Set("ZAxis", Maths.Clamp(aim.X / 40f, -1f, 1f));
        m_Animation?.Set("XAxis", Maths.Clamp(-aim.Z / 17f, -1f, 1f));
        m_Animation?.Set("IsAttacking", true);
    }

    public void StartWinAnim() => End(eMovementLogicState.Win, "GameWon");

    public void StartLoseAnim() => End(eMovementLogicState.Lose, "GameLost");

    protected override void OnFrame()
    {
        if (m_State == eMovementLogicState.Firing && (m_IdleTimeout -= Time.Delta) < 0f)
        {
            m_State = eMovementLogicState.Idle;
            m_Animation?.Set("IsAttacking", false);
        }
    }

    private void End(eMovementLogicState state, string parameter)
    {
        m_State = state;
        // Ends an attack that is still under way, since OnFrame no longer will once the state has
        // left Firing.
        m_Animation?.Set("IsAttacking", false);
        m_Animation?.Set(parameter, true);
    }
}
