/*
 * Ends a fireball at height zero with a burst, a camera shake and a sound, or without any of them
 * once its lifetime is over. Observe passes the owner's player ID to the twin.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>A dragon's fireball, which passes over everything until it meets the ground.</summary>
public sealed class BulletDragonAttack : Bullet, IObserved
{
    private const float Lifetime = 7.5f;

    protected override CallTarget HidingTarget => CallTarget.AllViaServer;

    public void Observe(WireStream stream) => m_PlayerID = stream.IsWriting ? stream.Write(m_PlayerID) : stream.ReadInt();

    protected override void Fly(Vector3 position)
    {
        // Checked before the ground, so a fireball that lands too late does no damage.
        if (m_ActiveTimer > Lifetime)
        {
            Fizzle();
        }
        else if (IsArmed && position.Y <= 0f)
        {
            Burst(position);
            Match.StartCameraShake(position, 0f);
            SoundFXManager.Current?.PlaySound("dragon fire hit", 1f, true);
            Land(position.WithY(0f));
        }
    }
}
