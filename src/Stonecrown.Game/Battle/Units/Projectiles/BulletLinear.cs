namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>A mage's bolt: it flies straight, and bursts on the first enemy in its way.</summary>
public sealed class BulletLinear() : LaneBullet(serialisationsPerState: 4)
{
    private const float Lifetime = 3.5f;
    private const float HighestHit = 5f;

    protected override void Fly(Vector3 position)
    {
        if (MeetsAWall(position))
        {
            return;
        }

        if (m_ActiveTimer > Lifetime)
        {
            Fizzle();
        }
        else if (IsArmed && position.Y <= HighestHit && IsAtAnEnemy(position))
        {
            Burst(position);
            Land(position);
        }
    }
}
