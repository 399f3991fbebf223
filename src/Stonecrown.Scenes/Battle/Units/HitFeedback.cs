using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Scenes.Battle.Units;

/// <summary>Makes a unit flash, throw sparks and flinch when it loses health. Poison, which bites every tick, makes it throb green.</summary>
internal sealed class HitFeedback(BattleUnitBehaviourBase unit, Node figure, ParticleEmitter sparks) : Component
{
    private const float FlashSeconds = 0.2f, SecondsBetweenFlashes = 0.35f;
    private const float LightestBlow = 0.5f;

    private static readonly Colour Sickened = Colour.Hex(0x8CE82A, 0.7f);

    private List<MeshView>? _meshes;
    private Colour _flash;
    private float _health;
    private float _sinceFlash = SecondsBetweenFlashes;

    protected override void OnLateFrame()
    {
        var loss = MathF.Min(_health, unit.m_maxHealth) - unit.m_Health;
        _health = unit.m_Health;
        if (loss >= LightestBlow)
        {
            // A machine under a hail of arrows would be white for most of its life.
            (_flash, _sinceFlash) = (Colour.White.WithAlpha(unit.m_BattleUnitType.IsHeavy() ? 0.35f : 0.75f), 0f);
            Flinch();
        }
        else if (loss > 0f && _sinceFlash >= SecondsBetweenFlashes)
        {
            (_flash, _sinceFlash) = (Sickened, 0f);
        }

        if (_sinceFlash < SecondsBetweenFlashes)
        {
            _sinceFlash += Time.Delta;
            Highlight(_flash.WithAlpha(_flash.A * Maths.Fraction(FlashSeconds, 0f, _sinceFlash)));
        }
    }

    private void Flinch()
    {
        sparks.Play();
        if (unit.m_AnimState == BattleUnitBehaviourBase.eAnimState.Idle)
        {
            unit.m_Animator?.Trigger("Flinch");
        }
    }

    private void Highlight(Colour colour)
    {
        foreach (var mesh in _meshes ??= figure.AllInTree<MeshView>(includeInactive: true))
        {
            mesh.Highlight = colour;
        }
    }
}
