using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Behaviours.Presentation;

/// <summary>The bar that shows over a unit for a few seconds after each hit. It is made of meshes, so a crowd's bars are drawn as one.</summary>
public sealed class BattleUnitHealthIndicator : Component
{
    private const float ShownSeconds = 3f;
    private const float FadeSeconds = 0.5f;
    private const float MachineEasing = 0.2f;

    private BattleUnitBehaviourBase? _unitBehaviour;
    private float _timer = ShownSeconds;
    private float _prevHealth = 1f;
    private bool _barHidden;

    public required Node m_hpParent { get; init; }

    public required MeshView m_hpParentImage { get; init; }

    /// <summary>The fill, which grows from its node's origin. It starts in the opponent's colour.</summary>
    public required MeshView m_hpImage { get; init; }

    public required Colour m_playerColor { get; init; }

    /// <summary>The mark under the unit's feet. Both sides show it, so it has no colour.</summary>
    public Node? m_pfxTeamIndicatorBlue { get; init; }

    public void UpdateHealthBar(float normalisedHealth)
    {
        FadeOut();
        if (normalisedHealth != _prevHealth && normalisedHealth < 1f)
        {
            ShowHealth(normalisedHealth);
        }

        if (m_hpParent.Active && Camera.Main is { } camera)
        {
            m_hpParent.Rotation = camera.Node.Rotation;
        }
    }

    public void HideHealthBar() => (_barHidden, m_hpParent.Active) = (true, false);

    protected override void OnStart() => m_pfxTeamIndicatorBlue?.Active = true;

    private void ShowHealth(float health)
    {
        var unit = _unitBehaviour ??= Node.GetAbove<BattleUnitBehaviourBase>()!;
        if (unit.m_IsLocalPlayer)
        {
            m_hpImage.Tint = m_playerColor;
        }

        // An easing bar is set down on its mark at last, or it would creep, and show, for ever.
        var eases = unit.m_BattleUnitType is eBattleUnit.Ballista or eBattleUnit.SiegeTower && MathF.Abs(_prevHealth - health) > 0.002f;
        _prevHealth = eases ? Maths.Blend(_prevHealth, health, MachineEasing) : health;
        m_hpImage.Node.LocalScale = Vector3.One.WithX(MathF.Max(_prevHealth, 0.01f));
        m_hpParent.Active = health > 0f && !_barHidden;
        _timer = ShownSeconds;
        SetAlpha(1f);
    }

    private void FadeOut()
    {
        if (_timer >= 0f && (_timer -= Time.Delta) < FadeSeconds)
        {
            SetAlpha(Maths.Saturate(_timer / FadeSeconds));
        }
    }

    private void SetAlpha(float alpha) =>
        (m_hpImage.Tint, m_hpParentImage.Tint) = (m_hpImage.Tint.WithAlpha(alpha), m_hpParentImage.Tint.WithAlpha(alpha));
}
