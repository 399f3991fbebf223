/*
 * Draws a unit's state once per frame, after the tick or the packed state has set it. OnLateFrame
 * runs the steps in order: side colours, health bar, fade, damage stage and dragon powers. A unit
 * that is ticked here works out its own damage stage, which the packed state carries to the other
 * client. A unit that is only received shows that stage, and also takes its animation from the
 * received state.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Behaviours.Presentation;
using Stonecrown.Game.Foundation.Fx;

namespace Stonecrown.Game.Battle.Units.Behaviours;

// What a unit shows each frame, on both clients. Nothing here may change what the tick reads.
public partial class BattleUnitBehaviourBase
{
    private const int FirstLessonWithPowers = 4;

    private bool _colourSwapComplete;
    /// <summary>
    /// Starts equal to the initial m_CurDamageState, so an unhurt unit shows no stage and logs no
    /// warning.
    /// </summary>
    private int _lastDamageState = -1;

    public BattleUnitHealthIndicator? m_healthDisplay { get; set; }

    public BattleUnitMeshMaterialInfo? m_MeshMaterialInfo { get; set; }

    /// <summary>Smoke and fire, worst last.</summary>
    public IReadOnlyList<Node> m_DamageStates { get; set; } = [];

    public Node? m_pfbFrozenEffect { get; set; }

    public Node? m_pfbImmortalEffect { get; set; }

    public Node? m_pfbHasteEffect { get; set; }

    public Node? m_pfbSlowEffect { get; set; }

    public Node? m_pfbAttackUpEffect { get; set; }

    /// <summary>The unit fights for the player at this device. Known once it wears its colours.</summary>
    public bool m_IsLocalPlayer { get; private set; }

    public float GetNormalisedHealth() => m_Health / m_maxHealth;

    protected override void OnLateFrame()
    {
        // Until the unit is initialised or its first packed state has arrived, its owner and
        // health are not known, and the colours are chosen only once.
        if (!m_SerialisationComplete && !m_bInitialised)
        {
            return;
        }

        ShowSideColours();
        UpdateHealthBar();
        UpdateFadeOut();
        UpdateDamageState();
        ClientUpdate();
        if (!m_bInitialised)
        {
            FollowReceivedAnimation();
        }
    }

    /// <summary>Shows the dragon powers that act on the unit.</summary>
    protected virtual void ClientUpdate()
    {
        if (PVPDataTransfer.Current is { m_curOnBoardingLevel: < FirstLessonWithPowers })
        {
            return;
        }

        Show(m_pfbFrozenEffect, m_bFrozen);
        Show(m_pfbHasteEffect, m_bSpeedBoost && !m_bFrozen);
        // The effects below keep whatever they showed when the frost came, and are brought up to
        // date after the thaw.
        if (m_bFrozen)
        {
            return;
        }

        Show(m_pfbSlowEffect, m_bSlowEnemy);
        Show(m_pfbImmortalEffect, m_bNoDamage);
        if (!m_bNoDamage)
        {
            Show(m_pfbAttackUpEffect, m_bStrengthBoost);
        }
    }

    private static void Show(Node? effect, bool isActing)
    {
        // In a highlights replay an effect can still be switched off, but not on.
        if (effect is not null && effect.Active != isActing && !(isActing && PVPGameManager.Current is { IsBattleReplayHighlights: true }))
        {
            effect.Active = isActing;
        }
    }

    private void ShowSideColours()
    {
        // Tried again each frame until there is a match, then done for good; a later change of
        // owner or level does not repaint the unit.
        if (!_colourSwapComplete && PVPGameManager.Current is { } match)
        {
            (_colourSwapComplete, m_IsLocalPlayer) = (true, match.IsLocalPlayer(m_PlayerID));
            m_MeshMaterialInfo?.Invoke(m_IsLocalPlayer, m_CurUpgradeLevel);
        }
    }

    private void UpdateHealthBar()
    {
        // Raised before the division, so the bar's share cannot exceed 1 when health has grown
        // past the old maximum.
        m_maxHealth = MathF.Max(m_maxHealth, m_Health);
        if (m_Health < m_maxHealth)
        {
            m_healthDisplay?.UpdateHealthBar(GetNormalisedHealth());
        }
    }

    private void UpdateFadeOut()
    {
        if (m_bTriggerFadeOut)
        {
            Node.Get<FadeOutObject>()?.SetActive();
        }
    }

    private void UpdateDamageState()
    {
        if (m_bInitialised && m_DamageStates.Count > 0)
        {
            // The clamp keeps the stage between 0 and 4: at a share of 0.01 the sum below gives
            // 4.94, where 0 would give 5.
            var share = Maths.Clamp(m_Health / GetHitPoints(m_BattleUnitData.HitPoints, m_CurUpgradeLevel), 0.01f, 0.99f);
            // Stages begin once more than a sixth of the health is gone: a share of 0.8 gives 0.2,
            // so stage 0, and 0.5 gives stage 2. Above that, the last stage stays.
            if ((1f - share) * 6f - 1f is > 0f and var stage)
            {
                m_CurDamageState = (int)stage;
            }
        }

        if (m_CurDamageState != _lastDamageState)
        {
            ShowDamageStage(_lastDamageState = m_CurDamageState);
        }
    }

    private void ShowDamageStage(int stage)
    {
        if (m_DamageStates.ElementAtOrDefault(stage) is { } effect)
        {
            effect.Active = true;
        }
        else
        {
            Log.Warning($"Damage state {stage} is out of range - length of damage state array is {m_DamageStates.Count}.");
        }

        // Only the worst stage goes on emitting: stage 2 stops the emitters of 0 and 1.
        foreach (var milder in m_DamageStates.Take(stage).SelectMany(earlier => earlier.AllInTree<ParticleEmitter>()))
        {
            milder.Stop();
        }
    }

    /// <summary>No tick runs here to stop a frozen figure, so the received flag does.</summary>
    private void FollowReceivedAnimation()
    {
        UpdateAnimationCmp();
        // After a thaw the animator would stay at 0, so it restarts at 1; any other speed is left
        // alone.
        if (m_Animator is { } animator && (m_bFrozen || animator.Speed == 0f))
        {
            animator.Speed = m_bFrozen ? 0f : 1f;
        }
    }
}
