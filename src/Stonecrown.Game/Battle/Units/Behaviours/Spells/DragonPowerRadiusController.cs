using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Projectiles;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>The circle of a spell: it opens, stands for the spell's time, and snaps shut.</summary>
public sealed class DragonPowerRadiusController : Transient, ILaunched, IObserved
{
    private const float FadeInTime = 1.1f, FadeOutTime = 0.2f, LingerTime = 0.15f;
    private const float SmallestScale = 0.01f;

    private int _playerID;
    private float _maxRadius;
    private float _maxTime;

    /// <summary>A disc one unit across.</summary>
    public required Node m_RadiusFX { get; init; }

    /// <summary>The share of the full radius, over the opening from 0 to 1.</summary>
    public required Curve m_IntroAnimation { get; init; }

    public void Init(Shot shot)
    {
        (_playerID, _maxRadius) = (shot.PlayerID, MathF.Sqrt(shot.Row.DragonPowerRadiusSqr[shot.Level]));
        (_maxTime, m_RadiusFX.LocalScale) = (shot.Row.DragonPowerTime[shot.Level], new Vector3(SmallestScale));
    }

    public void Observe(WireStream stream)
    {
        stream.Sync(ref _playerID);
        stream.Sync(ref _maxRadius);
        stream.Sync(ref _maxTime);
    }

    /// <summary>Ends the circle early. One that is still opening starts to shut from part of the way.</summary>
    public void FadeOut() => m_ActiveTimer = m_ActiveTimer <= FadeInTime
        ? _maxTime - FadeOutTime * Maths.Saturate(m_ActiveTimer / FadeInTime)
        : MathF.Max(m_ActiveTimer, _maxTime - FadeOutTime);

    protected override void Advance()
    {
        var share = m_ActiveTimer <= FadeInTime
            ? m_IntroAnimation.At(m_ActiveTimer / FadeInTime)
            : Maths.CosDegrees(90f * Maths.Fraction(_maxTime - FadeOutTime, _maxTime, m_ActiveTimer));
        m_RadiusFX.LocalScale = new Vector3(MathF.Max(2f * _maxRadius * share, SmallestScale));
        if (IsSimulatedHere && m_ActiveTimer > _maxTime + LingerTime)
        {
            Remove();
        }
    }
}
