using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>An arrow, a shell or a ballista's ball: it flies until it meets a wall, an enemy or the ground.</summary>
public sealed class BulletParabolic() : LaneBullet(serialisationsPerState: 2)
{
    private const float HighestHit = 4.5f;

    protected override void Fly(Vector3 position)
    {
        TurnAlongFlight();
        if (!MeetsAWall(position) && (position.Y < 0f || (position.Y < HighestHit && IsAtAnEnemy(position))))
        {
            Hit(position);
            Land(position.WithY(MathF.Max(position.Y, 0f)));
        }
    }

    /// <summary>Only the arrows of an archers' card strike a single unit. Even a tower's arrows burst.</summary>
    private void Hit(Vector3 position)
    {
        if (Shot.Row.Type == eBattleUnit.ArcherUnit)
        {
            Match.AddGlobalDamageEvent(position, Shot.Row, Shot.Level, Shot.DamageMultiplier);
        }
        else
        {
            Burst(position, Shot.DamageMultiplier);
        }
    }
}
