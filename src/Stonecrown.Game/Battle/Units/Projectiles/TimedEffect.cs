namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>An impact, a blast or a wreck, which removes itself once it has played.</summary>
public sealed class TimedEffect(float seconds) : Transient
{
    protected override void Advance()
    {
        if (IsSimulatedHere && m_ActiveTimer > seconds)
        {
            Remove();
        }
    }
}
